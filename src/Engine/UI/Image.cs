namespace HotelEngine.UI;

/// <summary>
/// A UI element that fills its rectangle with a sprite, or with a rounded rectangle of its colour
/// when it has none, inside the <see cref="RectTransform"/> on its object. Whether it catches the
/// pointer (so that nothing behind it gets the event) is <see cref="RaycastTarget"/>.
/// </summary>
public class Image : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>The colour, multiplied with the sprite's pixels; its alpha with the enclosing canvas groups'.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Corner radius of the rounded rectangle, in canvas units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether the image catches the pointer: the touch setting of the rectangle on its object.</summary>
    public bool RaycastTarget
    {
        get => Rectangle?.RaycastTarget ?? false;
        set
        {
            if (Rectangle is { } rect)
            {
                rect.RaycastTarget = value;
            }
        }
    }

    public ImageFill Fill { get; set; }

    /// <summary>For a radial fill: the part of the full turn drawn, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>For a radial fill: the ring's thickness as a part of its radius, 0 to 1 (1: a pie).</summary>
    public float RingThickness { get; set; } = 1f;

    /// <summary>
    /// Multiplied with <see cref="Color"/> when drawn; a button sets it to show its normal, hovered,
    /// pressed and disabled looks, so the authored colour stays as it is.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Inputs of the host's drawing of this image (its shader's properties).</summary>
    public MaterialProperties Material { get; } = new();

    /// <summary>The rectangle the image fills; none while the image is not on an object with one.</summary>
    public RectTransform? Rectangle => SceneObject?.GetComponent<RectTransform>();

    /// <summary>The colour the image is drawn with: its colour, its tint and the alpha of its canvas groups.</summary>
    public Color DrawnColor
    {
        get
        {
            var color = Color;
            var tint = Tint;
            return new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A * CanvasGroups.AlphaOf(SceneObject));
        }
    }
}
