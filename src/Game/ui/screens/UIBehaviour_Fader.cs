namespace Kestrow.Systems.UI;

/// <summary>
/// Dims the view behind a screen: while the screen is open its image fades to half alpha and catches
/// the pointer, so nothing behind it can be clicked; on closing it stops catching at once and fades out.
/// </summary>
public sealed class UIBehaviour_Fader : UIBehaviour_Component
{
    public const float DarkAlpha = 0.5f;
    public const float FadeTime = 0.33f;

    private Image? img;
    private Tween? _fade;

    private Image? Img => img ??= SceneObject.GetComponentInChildren<Image>(includeInactive: true);

    public override void Activated()
    {
        if (Img is { } image)
        {
            FadeTo(image, DarkAlpha);
            image.RaycastTarget = true;
        }
    }

    public override void Deactivated()
    {
        if (Img is { } image)
        {
            FadeTo(image, 0f);
            image.RaycastTarget = false;
        }
    }

    /// <summary>A new fade replaces the one still running, so the two never fight over the alpha.</summary>
    private void FadeTo(Image image, float alpha)
    {
        _fade?.Kill();
        _fade = World.Tweens.ToAlpha(() => image.Color, color => image.Color = color, alpha, FadeTime)
            .SetUnscaled()
            .SetLink(image.SceneObject);
    }
}
