using System.Numerics;
using HotelEngine.UI;
using Raylib_cs;
using Color = HotelEngine.Rendering.Color;

namespace HotelDesktop;

/// <summary>
/// Draws the render list's texts and the frame rate over the 3D view. Each text keeps its lines,
/// encoded and measured, from frame to frame by its place among the frame's texts, so unchanged
/// texts allocate nothing. A block of lines is placed in its rectangle by its alignment, each line
/// across by it too; every label has a soft drop shadow when it asks for one. The frame rate's
/// size and offset are in pixels of the 1920x1080 reference canvas, scaled to fit the window.
/// </summary>
internal sealed unsafe class TextDrawer : IDisposable
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private const float FrameRateSize = 26f;

    /// <summary>Blocks made with the drawer: more than the texts of the busiest screen, so a frame showing more texts than any before makes none.</summary>
    private const int BlockRoom = 64;

    private static readonly Color s_frameRateColor = Color.White.WithAlpha(0.75f);
    private static readonly Color s_shadowColor = new(0.12f, 0.06f, 0.10f, 0.28f);

    private readonly FontSet _fonts;
    private readonly List<TextBlock> _blocks = new(BlockRoom);
    private readonly Utf8Label _frameRate = new();
    private int _drawn;

    public TextDrawer(FontSet fonts)
    {
        _fonts = fonts;
        for (var i = 0; i < BlockRoom; i++)
        {
            _blocks.Add(new TextBlock());
        }
    }

    /// <summary>How much the reference canvas is scaled to fit a window of this size.</summary>
    public static float CanvasScale(int width, int height) => MathF.Min(width / ReferenceWidth, height / ReferenceHeight);

    /// <summary>Starts a frame's texts: the first text drawn after it takes the first block again.</summary>
    public void BeginFrame() => _drawn = 0;

    /// <summary>Passes over the next text item of the frame without drawing it: the one after it takes its own block still.</summary>
    public void Skip()
    {
        if (_drawn == _blocks.Count)
        {
            _blocks.Add(new TextBlock());
        }

        _drawn++;
    }

    /// <summary>Draws the next text item of the frame; returns the rectangle its lines and their shadows cover, with room for glyphs that reach past their advance.</summary>
    public Rect Draw(in UiDrawItem item, int height)
    {
        if (_drawn == _blocks.Count)
        {
            _blocks.Add(new TextBlock());
        }

        var block = _blocks[_drawn++];
        var rect = item.ScreenRect;
        var pixelSize = item.FontSize;
        var font = _fonts.For(item.Bold, pixelSize);
        block.Update(item.Text.Span, item.Bold, font, item.Wrap ? rect.Width / pixelSize : float.PositiveInfinity);

        var blockSize = Vector2.Zero;
        for (var i = 0; i < block.Count; i++)
        {
            var line = block[i].SizePerPixel * pixelSize;
            blockSize = new Vector2(MathF.Max(blockSize.X, line.X), blockSize.Y + line.Y);
        }

        var top = item.BottomLeft(blockSize).Y + blockSize.Y;
        var covered = new Rect(rect.Min.X, top, 0f, 0f);
        for (var i = 0; i < block.Count; i++)
        {
            var line = block[i];
            var size = line.SizePerPixel * pixelSize;
            top -= size.Y;
            var left = rect.Min.X + (item.Alignment.X * (rect.Width - size.X));
            DrawLabel(line, font, new Vector2(left, top), pixelSize, item.Color, item.Shadow, height);
            covered = i == 0 ? new Rect(left, top, size.X, size.Y) : Union(covered, new Rect(left, top, size.X, size.Y));
        }

        return Widen(covered, pixelSize);
    }

    /// <summary>The frame rate, small, in the bottom-left corner; returns the rectangle it covers, as <see cref="Draw"/> does.</summary>
    public Rect DrawFrameRate(int framesPerSecond, int width, int height)
    {
        var scale = CanvasScale(width, height);
        var font = _fonts.For(bold: true, FrameRateSize * scale);
        if (_frameRate.SetNumber(framesPerSecond, " FPS"u8))
        {
            fixed (byte* bytes = _frameRate.Bytes)
            {
                _frameRate.SizePerPixel = Raylib.MeasureTextEx(font, (sbyte*)bytes, font.BaseSize, 0f) / font.BaseSize;
            }
        }

        var bottomLeft = new Vector2(24f, 16f) * scale;
        DrawLabel(_frameRate, font, bottomLeft, FrameRateSize * scale, s_frameRateColor, true, height);
        var size = _frameRate.SizePerPixel * FrameRateSize * scale;
        return Widen(new Rect(bottomLeft.X, bottomLeft.Y, size.X, size.Y), FrameRateSize * scale);
    }

    /// <summary>A letter of each font, above the top of the window.</summary>
    public void WarmUp()
    {
        foreach (var bold in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var size in (ReadOnlySpan<int>)[FontSet.SmallSize, FontSet.LargeSize])
            {
                Raylib.DrawTextEx(_fonts.For(bold, size), "H", new Vector2(0f, -2f * size), size, 0f, Raylib_cs.Color.White);
            }
        }
    }

    public void Dispose() => _fonts.Dispose();

    private static Rect Union(Rect a, Rect b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        var max = Vector2.Max(a.Max, b.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The rectangle of a text of <paramref name="pixelSize"/>, wide enough for its shadow and its glyphs' overhangs.</summary>
    private static Rect Widen(Rect rect, float pixelSize)
    {
        var margin = MathF.Ceiling(pixelSize * 0.25f) + MathF.Max(1f, MathF.Round(MathF.Min(pixelSize * 0.05f, 5f)));
        return new Rect(rect.X - margin, rect.Y - margin, rect.Width + (2f * margin), rect.Height + (2f * margin));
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
