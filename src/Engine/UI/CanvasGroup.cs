namespace HotelEngine.UI;

/// <summary>
/// Settings for the UI rectangles on its object and below it, while it is enabled.
/// <see cref="Alpha"/> multiplies the alpha of everything drawn below it, nested groups included.
/// <see cref="BlocksRaycasts"/> false makes the whole subtree transparent to touches: they reach
/// whatever lies behind it, the game view included. <see cref="Interactable"/> false keeps the
/// subtree catching touches, so nothing behind it hears them, but its elements hear no pointer
/// events and its buttons look disabled (a screen that is sliding out, for example).
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0 (invisible) to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable { get; set; } = true;
}
