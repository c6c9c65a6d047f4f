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

    private const int SpriteSize = 512;

    public static UI_LogoTransition Build(SceneObject canvas, HotelAssets assets)
    {
        var layer = UiBuild.Fill(canvas, "LogoTransition");
        var logo = UiBuild.Rect(layer, "Logo", UiBuild.Centre, Vector2.Zero, Vector2.Zero);
        var image = logo.AddComponent(new Image(), i => i.Enabled = false);
        return logo.AddComponent(new UI_LogoTransition(), t =>
        {
            t._startSize = new Vector2(CoveringSize);
            t._endSize = Vector2.Zero;
            t._duration = HalfSeconds;
            t._image = image;
            t._logo = LateStartWork.Run(PaintLogo);
            t._logoTransitionHandler = assets.Cleaning.Transition;
        });
    }

    /// <summary>An orange badge with a cream ring and a white hotel: a roof, a door and two windows.</summary>
    private static Sprite PaintLogo()
    {
        // Drawn on a 256-unit grid, painted at the sprite's size so that it stays crisp when it covers the window.
        const float unit = SpriteSize / 256f;
        var centre = new Vector2(SpriteSize * 0.5f);
        Vector2[] roof = [new Vector2(78f, 118f) * unit, new Vector2(128f, 72f) * unit, new Vector2(178f, 118f) * unit];
        return new SpritePainter(SpriteSize)
            .Fill(p => SpritePainter.Circle(p, centre, 127f * unit), HotelPalette.Title)
            .Fill(p => SpritePainter.Circle(p, centre, 110f * unit), HotelPalette.Panel)
            .Fill(p => SpritePainter.Circle(p, centre, 100f * unit), HotelPalette.Banner)
            .Fill(p => SpritePainter.Polygon(p, roof), Color.White)
            .Fill(p => Box(p, 128f, 150f, 42f, 38f, 6f), Color.White)
            .Fill(p => Box(p, 128f, 170f, 11f, 18f, 4f), HotelPalette.Title)
            .Fill(p => Box(p, 106f, 138f, 9f, 9f, 3f), HotelPalette.Calm)
            .Fill(p => Box(p, 150f, 138f, 9f, 9f, 3f), HotelPalette.Calm)
            .ToSprite("Logo");

        static float Box(Vector2 p, float x, float y, float halfWidth, float halfHeight, float radius) =>
            SpritePainter.RoundedBox(p, new Vector2(x, y) * unit, new Vector2(halfWidth, halfHeight) * unit, radius * unit);
    }
}
