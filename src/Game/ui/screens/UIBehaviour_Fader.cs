namespace Kestrow.Systems.UI;

/// <summary>
/// Dims the view behind a screen: while the screen is open its image fades to half alpha and catches
/// the pointer, so nothing behind it can be clicked; on closing it stops catching at once and fades out.
/// </summary>
public sealed class UIBehaviour_Fader : UIBehaviour_Component
{
    public const float DarkAlpha = 0.5f;

    private readonly ImageFade _fade = new();
    private Image? img;

    private Image? Img => img ??= SceneObject.GetComponentInChildren<Image>(includeInactive: true);

    /// <summary>Both fades are made before the screen first opens.</summary>
    protected override void OnStarted()
    {
        if (Img is { } image)
        {
            _fade.Prepare(World, image, DarkAlpha);
            _fade.Prepare(World, image, 0f);
        }
    }

    public override void Activated()
    {
        if (Img is { } image)
        {
            _fade.To(World, image, DarkAlpha);
            image.RaycastTarget = true;
        }
    }

    public override void Deactivated()
    {
        if (Img is { } image)
        {
            _fade.To(World, image, 0f);
            image.RaycastTarget = false;
        }
    }
}
