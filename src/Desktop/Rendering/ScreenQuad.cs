using Raylib_cs;

namespace HotelDesktop;

/// <summary>Two triangles over the whole screen, for full-screen passes of a shader that places nothing itself.</summary>
internal sealed unsafe class ScreenQuad : IDisposable
{
    /// <summary>The vertex stage that goes with the quad: its corners as they are.</summary>
    public const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 vertexPosition;
        void main()
        {
            gl_Position = vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    private const int Float = 0x1406;

    private readonly uint _array;
    private readonly uint _buffer;

    public ScreenQuad()
    {
        // Counter-clockwise, in clip space.
        float[] corners = [-1f, -1f, 1f, -1f, 1f, 1f, -1f, -1f, 1f, 1f, -1f, 1f];
        _array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_array);
        fixed (float* data = corners)
        {
            _buffer = Rlgl.LoadVertexBuffer(data, corners.Length * sizeof(float), false);
        }

        Rlgl.SetVertexAttribute(0, 2, Float, false, 2 * sizeof(float), 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws the quad with the bound shader.</summary>
    public void Draw()
    {
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArray(0, 6);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_array);
    }
}
