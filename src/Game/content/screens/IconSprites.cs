/*
 * Paints the coin and the two stars in code and holds them as read-only sprites. HotelScreens
 * calls Paint once and passes the one result to the play display and the level-complete screen,
 * which therefore share the same images. Each picture is a stack of shapes in which later fills
 * cover earlier ones.
 */
using System.Numerics;

/// <summary>The icons of the screens, painted once when the content is built.</summary>
internal sealed class IconSprites
{
    private const int Size = 128;

    private IconSprites(Sprite coin, Sprite star, Sprite emptyStar)
    {
        Coin = coin;
        Star = star;
        EmptyStar = emptyStar;
    }

    /// <summary>A gold coin with a rim, a shine and a star stamped on it.</summary>
    public Sprite Coin { get; }

    /// <summary>A gold star with a darker edge.</summary>
    public Sprite Star { get; }

    /// <summary>A star not earned: the same shape, greyed.</summary>
    public Sprite EmptyStar { get; }

    public static IconSprites Paint()
    {
        var centre = new Vector2(Size * 0.5f);
        var stamp = SpritePainter.StarCorners(centre + new Vector2(0f, 3f), 28f);
        // The order of the fills matters. The light disc, radius 42 and shifted by 3, covers most
        // of the shaded one of radius 44, leaving a crescent 5 wide at low y (44 - 39). The lowest
        // disc reaches 64 + 4 + 58 = 126, just inside the 128 canvas.
        var coin = new SpritePainter(Size)
            .Fill(p => SpritePainter.Circle(p, centre + new Vector2(0f, 4f), 58f), UiPalette.GoldShade)
            .Fill(p => SpritePainter.Circle(p, centre, 58f), UiPalette.Gold)
            .Fill(p => SpritePainter.Circle(p, centre, 44f), UiPalette.GoldShade)
            .Fill(p => SpritePainter.Circle(p, centre + new Vector2(0f, 3f), 42f), UiPalette.GoldLight)
            .Fill(p => SpritePainter.Polygon(p, stamp), UiPalette.GoldShade)
            .Fill(p => SpritePainter.RoundedBox(p, centre + new Vector2(-26f, -30f), new Vector2(12f, 5f), 5f), Color.White.WithAlpha(0.55f))
            .ToSprite("Coin");
        var star = StarSprite("Star", UiPalette.Gold, UiPalette.GoldShade);
        var emptyStar = StarSprite("EmptyStar", new Color(0.86f, 0.85f, 0.88f), new Color(0.70f, 0.69f, 0.74f));
        // All three arguments are sprites, so a swapped order would still compile.
        return new IconSprites(coin, star, emptyStar);
    }

    private static Sprite StarSprite(string name, Color face, Color edge)
    {
        var centre = new Vector2(Size * 0.5f, Size * 0.54f);
        var outline = SpritePainter.StarCorners(centre, 60f);
        var drop = SpritePainter.StarCorners(centre + new Vector2(0f, 4f), 60f);
        // The shapes are distances from an outline: subtracting 3 grows the star and adding 5
        // shrinks it, so about 8 of the edge colour shows around the face.
        return new SpritePainter(Size)
            .Fill(p => SpritePainter.Polygon(p, drop) - 3f, edge)
            .Fill(p => SpritePainter.Polygon(p, outline) - 3f, edge)
            .Fill(p => SpritePainter.Polygon(p, outline) + 5f, face)
            .ToSprite(name);
    }
}
