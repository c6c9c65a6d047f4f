using System.Numerics;

namespace Hotel.Content.Art;

/// <summary>
/// The icons of the screens (the coin, the stars) and of what the worker carries (a drink, a tool, an
/// empty hand), painted once when the content is built.
/// </summary>
public sealed class HotelIcons
{
    private const int Size = 128;

    private static readonly Color IconGlass = new(0.86f, 0.95f, 1f);
    private static readonly Color JuiceLight = new(1f, 0.70f, 0.32f);
    private static readonly Color BottleShade = new(0.22f, 0.45f, 0.78f);
    private static readonly Color IconNozzle = new(0.97f, 0.97f, 0.97f);
    private static readonly Color Spray = new(0.75f, 0.90f, 1f, 0.8f);
    private static readonly Color HandOutline = new(0.52f, 0.50f, 0.58f);
    private static readonly Color HandFill = new(0.88f, 0.87f, 0.91f);

    private HotelIcons()
    {
    }

    /// <summary>A gold coin with a rim, a shine and a star stamped on it.</summary>
    public Sprite Coin { get; } = PaintCoin();

    /// <summary>A gold star with a darker edge.</summary>
    public Sprite Star { get; } = StarSprite("Star", HotelPalette.Gold, HotelPalette.GoldShade);

    /// <summary>A star not earned: the same shape, greyed.</summary>
    public Sprite EmptyStar { get; } = StarSprite("EmptyStar", new Color(0.86f, 0.85f, 0.88f), new Color(0.70f, 0.69f, 0.74f));

    /// <summary>A glass of orange juice with a straw.</summary>
    public Sprite Drink { get; } = PaintDrink();

    /// <summary>A blue spray bottle with a white nozzle and a puff of spray.</summary>
    public Sprite Tool { get; } = PaintTool();

    /// <summary>An empty hand: an open palm, its fingers up, in soft grey with a darker outline.</summary>
    public Sprite EmptyHand { get; } = new SpritePainter(Size)
        .Fill(p => OpenHand(p) - 4f, HandOutline)
        .Fill(p => OpenHand(p) + 1.5f, HandFill)
        .ToSprite("EmptyHandIcon");

    public static HotelIcons Paint() => new();

    private static Sprite PaintCoin()
    {
        var centre = new Vector2(Size * 0.5f);
        var stamp = SpritePainter.StarCorners(centre + new Vector2(0f, 3f), 28f);
        return new SpritePainter(Size)
            .Fill(p => SpritePainter.Circle(p, centre + new Vector2(0f, 4f), 58f), HotelPalette.GoldShade)
            .Fill(p => SpritePainter.Circle(p, centre, 58f), HotelPalette.Gold)
            .Fill(p => SpritePainter.Circle(p, centre, 44f), HotelPalette.GoldShade)
            .Fill(p => SpritePainter.Circle(p, centre + new Vector2(0f, 3f), 42f), HotelPalette.GoldLight)
            .Fill(p => SpritePainter.Polygon(p, stamp), HotelPalette.GoldShade)
            .Fill(p => SpritePainter.RoundedBox(p, centre + new Vector2(-26f, -30f), new Vector2(12f, 5f), 5f), Color.White.WithAlpha(0.55f))
            .ToSprite("Coin");
    }

    private static Sprite StarSprite(string name, Color face, Color edge)
    {
        var centre = new Vector2(Size * 0.5f, Size * 0.54f);
        var outline = SpritePainter.StarCorners(centre, 60f);
        var drop = SpritePainter.StarCorners(centre + new Vector2(0f, 4f), 60f);
        return new SpritePainter(Size)
            .Fill(p => SpritePainter.Polygon(p, drop) - 3f, edge)
            .Fill(p => SpritePainter.Polygon(p, outline) - 3f, edge)
            .Fill(p => SpritePainter.Polygon(p, outline) + 5f, face)
            .ToSprite(name);
    }

    // Rows run from the top of the picture.
    private static Sprite PaintDrink() =>
        new SpritePainter(Size)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(64f, 72f), new Vector2(28f, 40f), 8f), IconGlass)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(64f, 82f), new Vector2(22f, 26f), 6f), HotelPalette.Juice)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(56f, 70f), new Vector2(5f, 10f), 4f), JuiceLight)
            .Fill(p => SpritePainter.Polygon(p, [new(70f, 36f), new(76f, 36f), new(92f, 8f), new(86f, 6f)]), HotelPalette.Straw)
            .ToSprite("DrinkIcon");

    private static Sprite PaintTool() =>
        new SpritePainter(Size)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(58f, 82f), new Vector2(24f, 34f), 10f), BottleShade)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(55f, 80f), new Vector2(21f, 32f), 9f), HotelPalette.Bottle)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(58f, 38f), new Vector2(14f, 10f), 4f), IconNozzle)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(78f, 34f), new Vector2(10f, 5f), 3f), IconNozzle)
            .Fill(p => SpritePainter.Circle(p, new Vector2(102f, 30f), 9f), Spray)
            .Fill(p => SpritePainter.Circle(p, new Vector2(112f, 46f), 6f), Spray)
            .ToSprite("ToolIcon");

    /// <summary>An open palm with four fingers up and the thumb out to the left (rows run from the top).</summary>
    private static float OpenHand(Vector2 point)
    {
        var hand = SpritePainter.RoundedBox(point, new Vector2(64f, 84f), new Vector2(25f, 23f), 14f);
        hand = MathF.Min(hand, Stroke(point, new Vector2(42f, 44f), new Vector2(42f, 76f), 6.5f));
        hand = MathF.Min(hand, Stroke(point, new Vector2(57f, 32f), new Vector2(57f, 76f), 6.5f));
        hand = MathF.Min(hand, Stroke(point, new Vector2(72f, 34f), new Vector2(72f, 76f), 6.5f));
        hand = MathF.Min(hand, Stroke(point, new Vector2(86f, 46f), new Vector2(86f, 76f), 6.5f));
        return MathF.Min(hand, Stroke(point, new Vector2(44f, 92f), new Vector2(24f, 68f), 7.5f));
    }

    /// <summary>A stroke of round ends from <paramref name="from"/> to <paramref name="to"/>, <paramref name="radius"/> wide on each side.</summary>
    private static float Stroke(Vector2 point, Vector2 from, Vector2 to, float radius)
    {
        var along = to - from;
        var t = Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, from + (along * t)) - radius;
    }
}
