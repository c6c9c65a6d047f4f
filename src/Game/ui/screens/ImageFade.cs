namespace Kestrow.Systems.UI;

/// <summary>
/// The alpha fade of a dimming image, shared by the screen faders: a new fade replaces the one still
/// running, so the two never fight over the alpha.
/// </summary>
internal sealed class ImageFade
{
    /// <summary>How long a fade in or out lasts, in unscaled seconds.</summary>
    public const float Time = 0.33f;

    private Tween? _running;

    public Tween To(World world, Image image, float alpha)
    {
        _running?.Kill();
        _running = world.Tweens.ToAlpha(() => image.Color, color => image.Color = color, alpha, Time)
            .SetUnscaled()
            .SetLink(image.SceneObject);
        return _running;
    }
}
