/// <summary>
/// An image drawn as a radial fill (a ring or a pie swept from the top). When enabled it hands its
/// rectangle's width and height to its material, as "_Width" and "_Height", so that the drawing
/// keeps the ring's proportions; they are not recomputed while it stays enabled.
/// </summary>
public sealed class RadialImage : Image
{
    private static readonly int s_width = MaterialProperties.PropertyToId("_Width");
    private static readonly int s_height = MaterialProperties.PropertyToId("_Height");

    public RadialImage() => Fill = ImageFill.Radial;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (GetComponent<RectTransform>() is { } rect)
        {
            var size = rect.Rect.Size;
            Material.SetFloat(s_width, size.X);
            Material.SetFloat(s_height, size.Y);
        }
    }
}
