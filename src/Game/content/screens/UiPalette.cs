/// <summary>The one palette of the screens: warm white panels, dark ink, and a few toy-like colours that match the lobby.</summary>
internal static class UiPalette
{
    public static readonly Color Panel = new(1f, 0.985f, 0.96f);
    public static readonly Color PanelEdge = new(0.93f, 0.87f, 0.80f);
    public static readonly Color Ink = new(0.24f, 0.20f, 0.30f);
    public static readonly Color InkSoft = new(0.45f, 0.40f, 0.50f);
    /// <summary>
    /// The one translucent colour here: AddFace lays it under panel and button faces alike, so its
    /// alpha sets how strong those shadows look.
    /// </summary>
    public static readonly Color Shadow = new(0.18f, 0.10f, 0.12f, 0.22f);
    /// <summary>
    /// UiBuild.Screen replaces the alpha with 0 and gives the fader each screen's own dim value, so
    /// only the hue is set here.
    /// </summary>
    public static readonly Color Dim = new(0.12f, 0.09f, 0.16f);

    /// <summary>
    /// Button captions are white, so button colours must stay dark enough to read against.
    /// </summary>
    public static readonly Color Play = new(0.25f, 0.74f, 0.52f);
    public static readonly Color Calm = new(0.36f, 0.58f, 0.93f);
    public static readonly Color Warm = new(0.94f, 0.47f, 0.43f);
    public static readonly Color Title = new(0.95f, 0.52f, 0.30f);
    public static readonly Color Banner = new(0.98f, 0.72f, 0.28f);

    public static readonly Color Gold = new(1f, 0.79f, 0.24f);
    public static readonly Color GoldLight = new(1f, 0.87f, 0.42f);
    public static readonly Color GoldShade = new(0.86f, 0.56f, 0.12f);
}
