namespace HotelEngine.UI;

/// <summary>A text label in the scene: centred on its object's position and always facing the viewer.</summary>
public sealed class WorldText : Component
{
    /// <summary>The text shown. After <see cref="SetText"/> it is made into a string when first read.</summary>
    public string Text
    {
        get => Content.String;
        set => Content.Set(value);
    }

    /// <summary>The characters shown and how often they changed, for the draw list.</summary>
    internal LabelText Content { get; } = new();

    /// <summary>Height of the text in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public bool Bold { get; set; } = true;

    public bool Shadow { get; set; } = true;

    /// <summary>Shows a copy of <paramref name="text"/>, kept in a buffer of the label's own, as <see cref="ScreenText.SetText"/> does.</summary>
    public void SetText(ReadOnlySpan<char> text) => Content.Set(text);
}
