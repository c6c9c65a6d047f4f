using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// Finds out whether the window's back buffer still holds, when a frame begins, what the last frame
/// drew there. GL leaves that open: Mesa's software GL keeps it, a GPU's driver often hands over
/// another buffer. For a few frames from the second on, one corner pixel ends each frame in a colour
/// of its own, and the next frame reads it back before drawing; only when every one is found is the
/// buffer taken as kept. The first frame is left unmarked, so that it does not wait for a GL that
/// readies the mark's drawing code on first use.
/// </summary>
internal sealed class BackBufferProbe
{
    private const int Frames = 3;

    private static readonly Color[] s_marks = [new(1, 2, 3, 255), new(4, 5, 6, 255)];

    private int _found;
    private bool _marked;
    private bool _lost;
    private bool _firstFrameEnded;

    /// <summary>Whether a frame begins on what the last one left.</summary>
    public bool Kept => _found >= Frames;

    /// <summary>Before anything of the frame is drawn: reads the corner pixel back, if the last frame marked it.</summary>
    public void BeginFrame()
    {
        if (!_marked)
        {
            return;
        }

        _marked = false;
        var expected = s_marks[_found % s_marks.Length];
        if (GlInfo.ReadPixel(0, 0) is { } seen && seen.R == expected.R && seen.G == expected.G && seen.B == expected.B)
        {
            _found++;
        }
        else
        {
            _lost = true;
        }
    }

    /// <summary>After everything of the frame is drawn: marks the corner pixel while the question is open.</summary>
    public void EndFrame(int height)
    {
        if (Kept || _lost)
        {
            return;
        }

        if (!_firstFrameEnded)
        {
            _firstFrameEnded = true;
            return;
        }

        Raylib.DrawRectangle(0, height - 1, 1, 1, s_marks[_found % s_marks.Length]);
        Rlgl.DrawRenderBatchActive();
        _marked = true;
    }

    /// <summary>The last frame drew nothing (or not through the host): the next one has no mark to read.</summary>
    public void Skip() => _marked = false;
}
