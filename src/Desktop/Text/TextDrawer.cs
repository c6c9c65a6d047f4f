using System.Numerics;
using System.Runtime.CompilerServices;
using HotelEngine.UI;
using Raylib_cs;
using Color = HotelEngine.Rendering.Color;

namespace HotelDesktop;

/// <summary>
/// Draws the scene's <see cref="ScreenText"/> labels and the frame rate over the 3D view. Sizes and
/// offsets are in pixels of the 1920x1080 reference canvas, scaled to fit the window.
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

    public void Draw(IReadOnlyList<ScreenText> texts, int width, int height)
    {
        var scale = CanvasScale(width, height);
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            var label = _labels.GetValue(text, static _ => new Utf8Label());
            var font = text.Bold ? _fonts.Bold : _fonts.Regular;
            if (label.Set(text.Text) || label.MeasuredBold != text.Bold)
            {
                Measure(label, font, text.Bold);
            }

            DrawLabel(label, font, text.Anchor, text.Offset, text.Pivot, text.FontSize, text.Color, text.Shadow, width, height, scale);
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
        DrawLabel(_frameRate, font, Vector2.One, new Vector2(-28f, -20f), Vector2.One, FrameRateSize, Color.White, true, width, height, scale);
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

    private static void DrawLabel(
        Utf8Label label,
        Font font,
        Vector2 anchor,
        Vector2 offset,
        Vector2 pivot,
        float fontSize,
        Color color,
        bool shadow,
        int width,
        int height,
        float scale)
    {
        var pixelSize = fontSize * scale;
        var size = label.SizePerPixel * pixelSize;

        // Placed in the engine's screen terms; raylib draws the text down from its top-left corner.
        var left = (anchor.X * width) + (offset.X * scale) - (pivot.X * size.X);
        var bottom = (anchor.Y * height) + (offset.Y * scale) - (pivot.Y * size.Y);
        var topLeft = RaylibSpace.ToRaylibScreen(new Vector2(left, bottom + size.Y), height);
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
