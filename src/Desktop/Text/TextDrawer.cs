using System.Numerics;
using System.Runtime.CompilerServices;
using HotelEngine.UI;
using Raylib_cs;
using Color = HotelEngine.Rendering.Color;

namespace HotelDesktop;

/// <summary>
/// Draws the UI's <see cref="ScreenText"/> labels where their rectangles lay them out, the scene's
/// <see cref="WorldText"/> labels where their objects are seen, and the frame rate over the 3D
/// view; the frame rate's size and offset are in pixels of the 1920x1080 reference canvas, scaled
/// to fit the window. Every label has a soft drop shadow when its text asks for one.
/// </summary>
internal sealed unsafe class TextDrawer : IDisposable
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private const float FrameRateSize = 26f;

    private static readonly Color s_frameRateColor = Color.White.WithAlpha(0.75f);
    private static readonly Color s_shadowColor = new(0.12f, 0.06f, 0.10f, 0.28f);

    private readonly FontSet _fonts;
    private readonly ConditionalWeakTable<ScreenText, TextBlock> _labels = [];
    private readonly ConditionalWeakTable<WorldText, Utf8Label> _worldLabels = [];
    private readonly Utf8Label _frameRate = new();

    public TextDrawer(FontSet fonts) => _fonts = fonts;

    /// <summary>How much the reference canvas is scaled to fit a window of this size.</summary>
    public static float CanvasScale(int width, int height) => MathF.Min(width / ReferenceWidth, height / ReferenceHeight);

    /// <summary>
    /// Draws one text item of the UI, laid out in its rectangle as its text's alignment says: the
    /// block of its lines placed by the alignment, each line placed across by it.
    /// </summary>
    public void Draw(in UiDrawItem item, int height)
    {
        var text = item.Text!;
        var block = _labels.GetValue(text, static _ => new TextBlock());
        var font = text.Bold ? _fonts.Bold : _fonts.Regular;
        var rect = item.ScreenRect;
        var pixelSize = item.FontSize;
        block.Update(text.Text, text.Bold, font, text.Wrap ? rect.Width / pixelSize : float.PositiveInfinity);

        var blockHeight = 0f;
        for (var i = 0; i < block.Count; i++)
        {
            blockHeight += block[i].SizePerPixel.Y * pixelSize;
        }

        var top = rect.Min.Y + (text.Alignment.Y * (rect.Height - blockHeight)) + blockHeight;
        for (var i = 0; i < block.Count; i++)
        {
            var line = block[i];
            var size = line.SizePerPixel * pixelSize;
            top -= size.Y;
            var left = rect.Min.X + (text.Alignment.X * (rect.Width - size.X));
            DrawLabel(line, font, new Vector2(left, top), pixelSize, item.Color, text.Shadow, height);
        }
    }

    /// <summary>A text in the scene: centred on <paramref name="centre"/> (engine screen terms), <paramref name="pixelSize"/> high.</summary>
    public void DrawWorld(WorldText text, Vector2 centre, float pixelSize, int height)
    {
        var label = _worldLabels.GetValue(text, static _ => new Utf8Label());
        var font = text.Bold ? _fonts.Bold : _fonts.Regular;
        if (label.Set(text.Text) || label.MeasuredBold != text.Bold)
        {
            Measure(label, font, text.Bold);
        }

        DrawLabel(label, font, centre - (label.SizePerPixel * pixelSize * 0.5f), pixelSize, text.Color, text.Shadow, height);
    }

    /// <summary>The frame rate, small, in the bottom-left corner.</summary>
    public void DrawFrameRate(int framesPerSecond, int width, int height)
    {
        var font = _fonts.Bold;
        if (_frameRate.SetNumber(framesPerSecond, " FPS"u8))
        {
            Measure(_frameRate, font, bold: true);
        }

        var scale = CanvasScale(width, height);
        var pixelSize = FrameRateSize * scale;
        DrawLabel(_frameRate, font, new Vector2(24f, 16f) * scale, pixelSize, s_frameRateColor, true, height);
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
                var drop = MathF.Max(1f, MathF.Round(MathF.Min(pixelSize * 0.05f, 5f)));
                var shade = s_shadowColor.WithAlpha(s_shadowColor.A * color.A);
                Raylib.DrawTextEx(font, (sbyte*)bytes, position + new Vector2(drop, drop), pixelSize, 0f, ColorConversion.ToRaylib(shade));
            }

            Raylib.DrawTextEx(font, (sbyte*)bytes, position, pixelSize, 0f, ColorConversion.ToRaylib(color));
        }
    }
}
