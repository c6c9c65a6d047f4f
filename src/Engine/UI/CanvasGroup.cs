namespace HotelEngine.UI;

/// <summary>
/// Settings shared by a UI element and everything below it: an alpha that multiplies theirs, and
/// whether they take pointer events at all.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0 (invisible) to 1; multiplies the alpha of every element below, nested groups included.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, neither this object nor anything below it catches the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, the buttons below look and stay disabled.</summary>
    public bool Interactable { get; set; } = true;
}
