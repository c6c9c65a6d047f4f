namespace HotelEngine.UI;

/// <summary>
/// Touch settings for the UI rectangles on its object and below it, while it is enabled.
/// <see cref="BlocksRaycasts"/> false makes the whole subtree transparent to touches: they reach
/// whatever lies behind it, the game view included. <see cref="Interactable"/> false keeps the
/// subtree catching touches, so nothing behind it hears them, but its elements hear no pointer
/// events (a screen that is sliding out, for example).
/// </summary>
public sealed class CanvasGroup : Component
{
    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable { get; set; } = true;
}
