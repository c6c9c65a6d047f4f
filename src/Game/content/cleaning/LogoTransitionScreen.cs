using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Hotel.Content.Screens;

namespace Hotel.Content.Cleaning;

/// <summary>
/// The logo transition, over every screen: the hotel's round badge grows from nothing until it
/// covers the window, the view is changed behind it, and it shrinks away again.
/// </summary>
internal static class LogoTransitionScreen
{
    /// <summary>Seconds of each half.</summary>
    public const float HalfSeconds = 0.45f;

    /// <summary>Wide enough, in canvas units, for the round badge to cover a window of any usual shape.</summary>
    private const float CoveringSize = 3800f;

    private const int SpriteSize = 256;

    public static UI_LogoTransition Build(SceneObject canvas, HotelAssets assets)
    {
        var layer = UiBuild.Fill(canvas, "LogoTransition");
        var logo = UiBuild.Rect(layer, "Logo", UiBuild.Centre, Vector2.Zero, Vector2.Zero);
        var image = logo.AddComponent(new Image { Sprite = PaintLogo() }, i => i.Enabled = false);
        return logo.AddComponent(new UI_LogoTransition(), t =>
        {
            t._startSize = new Vector2(CoveringSize);
            t._endSize = Vector2.Zero;
            t._duration = HalfSeconds;
            t._image = image;
            t._logoTransitionHandler = assets.Cleaning.Transition;
        });
    }

    /// <summary>An orange badge with a cream ring and a white hotel: a roof, a door and two windows.</summary>
    private static Sprite PaintLogo()
    {
        var centre = new Vector2(SpriteSize * 0.5f);
        Vector2[] roof = [new(78f, 118f), new(128f, 72f), new(178f, 118f)];
        return new SpritePainter(SpriteSize)
            .Fill(p => SpritePainter.Circle(p, centre, 127f), HotelPalette.Title)
            .Fill(p => SpritePainter.Circle(p, centre, 110f), HotelPalette.Panel)
            .Fill(p => SpritePainter.Circle(p, centre, 100f), HotelPalette.Banner)
            .Fill(p => SpritePainter.Polygon(p, roof), Color.White)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(128f, 150f), new Vector2(42f, 38f), 6f), Color.White)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(128f, 170f), new Vector2(11f, 18f), 4f), HotelPalette.Title)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(106f, 138f), new Vector2(9f, 9f), 3f), HotelPalette.Calm)
            .Fill(p => SpritePainter.RoundedBox(p, new Vector2(150f, 138f), new Vector2(9f, 9f), 3f), HotelPalette.Calm)
            .ToSprite("Logo");
    }
}
