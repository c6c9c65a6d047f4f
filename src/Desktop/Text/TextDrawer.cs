using System.Numerics;
using System.Runtime.CompilerServices;
using HotelEngine.UI;
using Raylib_cs;
using Color = HotelEngine.Rendering.Color;

namespace HotelDesktop;

/// <summary>
/// Draws the scene's <see cref="ScreenText"/> labels, where their rectangles lay them out, and the
/// frame rate over the 3D view; the frame rate's size and offset are in pixels of the 1920x1080
/// reference canvas, scaled to fit the window.
/// </summary>
internal sealed unsafe class TextDrawer : IDisposable
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private const float FrameRateSize = 30f;

    private static readonly Color s_shadowColor = new(0f, 0f, 0f, 0.4f);

    private readonly FontSet _fonts;
    private readonly ConditionalWeakTable<ScreenText, Utf8Label> _labels = [];
    private readonly Utf8Label _frameRate = new();

    public TextDrawer(FontSet fonts) => _fonts = fonts;

    /// <summary>How much the reference canvas is scaled to fit a window of this size.</summary>
    public static float CanvasScale(int width, int height) => MathF.Min(width / ReferenceWidth, height / ReferenceHeight);

    public void Draw(IReadOnlyList<ScreenText> texts, int height)
    {
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            var label = _labels.GetValue(text, static _ => new Utf8Label());
            var font = text.Bold ? _fonts.Bold : _fonts.Regular;
            if (label.Set(text.Text) || label.MeasuredBold != text.Bold)
            {
                Measure(label, font, text.Bold);
            }

            var pixelSize = text.PixelFontSize;
            var bottomLeft = text.ScreenPosition(label.SizePerPixel * pixelSize);
            DrawLabel(label, font, bottomLeft, pixelSize, text.Color, text.Shadow, height);
        }
    }

    /// <summary>The frame rate in the top-right corner.</summary>
    public void DrawFrameRate(int framesPerSecond, int width, int height)
    {
        var font = _fonts.Bold;
        if (_frameRate.SetNumber(framesPerSecond, " FPS"u8))
        {
            Measure(_frameRate, font, bold: true);
        }

        var scale = CanvasScale(width, height);
        var pixelSize = FrameRateSize * scale;
        var topRight = new Vector2(width, height) + (new Vector2(-28f, -20f) * scale);
        DrawLabel(_frameRate, font, topRight - (_frameRate.SizePerPixel * pixelSize), pixelSize, Color.White, true, height);
    }

    public void Dispose() => _fonts.Dispose();

    private static void Measure(Utf8Label label, Font font, bool bold)
    {
        fixed (byte* bytes = label.Bytes)
        {
            var size = Raylib.MeasureTextEx(font, (sbyte*)bytes, font.BaseSize, 0f);
            label.SizePerPixel = size / font.BaseSize;
        }

        label.MeasuredBold = bold;
    }

    /// <summary>Draws a label whose bottom-left corner is at <paramref name="bottomLeft"/>, in the engine's screen terms.</summary>
    private static void DrawLabel(Utf8Label label, Font font, Vector2 bottomLeft, float pixelSize, Color color, bool shadow, int height)
    {
        // Raylib draws the text down from its top-left corner.
        var size = label.SizePerPixel * pixelSize;
        var topLeft = RaylibSpace.ToRaylibScreen(new Vector2(bottomLeft.X, bottomLeft.Y + size.Y), height);
        var position = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));

        fixed (byte* bytes = label.Bytes)
        {
            if (shadow)
            {
                var drop = MathF.Max(1f, MathF.Round(pixelSize * 0.06f));
                var shade = s_shadowColor.WithAlpha(s_shadowColor.A * color.A);
                Raylib.DrawTextEx(font, (sbyte*)bytes, position + new Vector2(drop, drop), pixelSize, 0f, ColorConversion.ToRaylib(shade));
            }

            Raylib.DrawTextEx(font, (sbyte*)bytes, position, pixelSize, 0f, ColorConversion.ToRaylib(color));
        }
    }
}
