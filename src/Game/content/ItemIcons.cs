using System.Numerics;

/// <summary>The icons of what the worker carries, and of an empty hand, painted once when the content is built.</summary>
internal sealed class ItemIcons
{
    private const int Size = 128;

    private static readonly Color Glass = new(0.86f, 0.95f, 1f);
    private static readonly Color Juice = new(0.98f, 0.52f, 0.14f);
    private static readonly Color JuiceLight = new(1f, 0.70f, 0.32f);
    private static readonly Color Straw = new(0.90f, 0.20f, 0.30f);
    private static readonly Color Bottle = new(0.35f, 0.65f, 0.95f);
    private static readonly Color BottleShade = new(0.22f, 0.45f, 0.78f);
    private static readonly Color Nozzle = new(0.97f, 0.97f, 0.97f);
    private static readonly Color Spray = new(0.75f, 0.90f, 1f, 0.8f);
    private static readonly Color Empty = new(0.70f, 0.68f, 0.74f);

    private ItemIcons(Sprite drink, Sprite tool, Sprite emptyHand)
    {
        Drink = drink;
        Tool = tool;
        EmptyHand = emptyHand;
    }

    /// <summary>A glass of orange juice with a straw.</summary>
    public Sprite Drink { get; }

    /// <summary>A blue spray bottle with a white nozzle and a puff of spray.</summary>
    public Sprite Tool { get; }

    /// <summary>An empty hand: a faint dashed ring.</summary>
    public Sprite EmptyHand { get; }

    public static ItemIcons Paint()
    {
        // Rows run from the top of the picture.
        var drink = new SpritePainter(Size)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(64f, 72f), new Vector2(28f, 40f), 8f), Glass)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(64f, 82f), new Vector2(22f, 26f), 6f), Juice)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(56f, 70f), new Vector2(5f, 10f), 4f), JuiceLight)
            .Fill(p => SpritePainter.Polygon(p, [new(70f, 36f), new(76f, 36f), new(92f, 8f), new(86f, 6f)]), Straw)
            .ToSprite("DrinkIcon");
        var tool = new SpritePainter(Size)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(58f, 82f), new Vector2(24f, 34f), 10f), BottleShade)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(55f, 80f), new Vector2(21f, 32f), 9f), Bottle)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(58f, 38f), new Vector2(14f, 10f), 4f), Nozzle)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(78f, 34f), new Vector2(10f, 5f), 3f), Nozzle)
            .Fill(p => SpritePainter.Circle(p, new Vector2(102f, 30f), 9f), Spray)
            .Fill(p => SpritePainter.Circle(p, new Vector2(112f, 46f), 6f), Spray)
            .ToSprite("ToolIcon");
        var empty = new SpritePainter(Size)
            .Fill(p => DashedRing(p, new Vector2(64f), 44f, 5f), Empty)
            .ToSprite("EmptyHandIcon");
        return new ItemIcons(drink, tool, empty);
    }

    /// <summary>A ring of twelve dashes.</summary>
    private static float DashedRing(Vector2 point, Vector2 centre, float radius, float width)
    {
        var offset = point - centre;
        var ring = MathF.Abs(offset.Length() - radius) - width;
        var turn = MathF.Atan2(offset.Y, offset.X) / MathF.Tau * 12f;
        var gap = (MathF.Abs(turn - MathF.Round(turn)) - 0.3f) * radius * MathF.Tau / 12f;
        return MathF.Max(ring, -gap);
    }
}
