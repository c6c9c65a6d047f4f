namespace Kestrow.Systems.UI;

/// <summary>
/// The alpha fade of one dimming image, shared by the screen faders: a new fade replaces the one still
/// running, so the two never fight over the alpha. The fade to each alpha is made ahead with
/// <see cref="Prepare"/>, or the first time it is asked for, and restarted afterwards.
/// </summary>
internal sealed class ImageFade
{
    /// <summary>How long a fade in or out lasts, in unscaled seconds.</summary>
    public const float Time = 0.33f;

    private readonly List<(float Alpha, Tween Tween)> _fades = [];
    private Tween? _running;

    /// <summary>
    /// Fades <paramref name="image"/> to <paramref name="alpha"/>; <paramref name="onFaded"/> runs each
    /// time a fade to that alpha ends, as given the first time it was asked for.
    /// </summary>
    public void To(World world, Image image, float alpha, Action? onFaded = null)
    {
        _running?.Kill();
        foreach (var (kept, tween) in _fades)
        {
            if (kept == alpha)
            {
                _running = tween;
                tween.Restart();
                return;
            }
        }

        _running = Make(world, image, alpha, onFaded);
        _fades.Add((alpha, _running));
    }

    /// <summary>Makes the fade of <paramref name="image"/> to <paramref name="alpha"/> ahead, stopped, as <see cref="To"/> would make it.</summary>
    public void Prepare(World world, Image image, float alpha, Action? onFaded = null)
    {
        foreach (var (kept, _) in _fades)
        {
            if (kept == alpha)
            {
                return;
            }
        }

        var fade = Make(world, image, alpha, onFaded);
        fade.Kill();
        _fades.Add((alpha, fade));
    }

    private static Tween Make(World world, Image image, float alpha, Action? onFaded) =>
        world.Tweens.ToAlpha(() => image.Color, color => image.Color = color, alpha, Time)
            .SetUnscaled()
            .SetLink(image.SceneObject)
            .OnComplete(onFaded);
}
