namespace Hotel.Content.Art;

/// <summary>
/// The one palette of the hotel: warm wood, pastel walls and toy-like accents in the lobby, and the
/// screens' warm white panels, dark ink and a few colours that match the lobby. Colours used by one
/// piece only stay beside it.
/// </summary>
internal static class HotelPalette
{
    // The lobby and the rooms.
    public static readonly Color Trim = new(0.99f, 0.97f, 0.93f);
    public static readonly Color Wainscot = new(0.60f, 0.84f, 0.80f);
    public static readonly Color DeskWood = new(0.76f, 0.50f, 0.32f);
    public static readonly Color FloorGap = new(0.52f, 0.33f, 0.19f);
    public static readonly Color Accent = new(0.93f, 0.45f, 0.42f);
    public static readonly Color Brass = new(0.95f, 0.77f, 0.30f);

    // The figures.
    public static readonly Color Eye = new(0.12f, 0.10f, 0.14f);

    /// <summary>The red of the worker's tie and cap band.</summary>
    public static readonly Color UniformTrim = new(0.93f, 0.30f, 0.30f);

    // Drinks and tools, on the figures, the popups and the icons alike.
    public static readonly Color Juice = new(0.98f, 0.52f, 0.14f);
    public static readonly Color Straw = new(0.90f, 0.20f, 0.30f);
    public static readonly Color Bottle = new(0.35f, 0.65f, 0.95f);

    /// <summary>The key on a guest's room request popup, deeper than the screens' <see cref="Gold"/>.</summary>
    public static readonly Color KeyGold = new(0.96f, 0.72f, 0.16f);

    // The screens.
    public static readonly Color Panel = new(1f, 0.985f, 0.96f);
    public static readonly Color PanelEdge = new(0.93f, 0.87f, 0.80f);
    public static readonly Color Ink = new(0.24f, 0.20f, 0.30f);
    public static readonly Color InkSoft = new(0.45f, 0.40f, 0.50f);
    public static readonly Color Shadow = new(0.18f, 0.10f, 0.12f, 0.22f);
    public static readonly Color Dim = new(0.12f, 0.09f, 0.16f);

    public static readonly Color Play = new(0.25f, 0.74f, 0.52f);
    public static readonly Color Calm = new(0.36f, 0.58f, 0.93f);
    public static readonly Color Warm = new(0.94f, 0.47f, 0.43f);
    public static readonly Color Title = new(0.95f, 0.52f, 0.30f);
    public static readonly Color Banner = new(0.98f, 0.72f, 0.28f);

    public static readonly Color Gold = new(1f, 0.79f, 0.24f);
    public static readonly Color GoldLight = new(1f, 0.87f, 0.42f);
    public static readonly Color GoldShade = new(0.86f, 0.56f, 0.12f);
}
