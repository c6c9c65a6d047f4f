using System.Numerics;
using Hotel.Content.Core;

namespace Hotel.Content.Art;

/// <summary>
/// Paints a square sprite from shapes, each given by a signed distance (negative inside, in
/// pixels), anti-aliased over one pixel and laid over what is there. The icons of the screens are
/// made this way at start-up: no picture is read from a file.
/// </summary>
internal sealed class SpritePainter
{
    private readonly int _size;
    private readonly Vector4[] _pixels;

    public SpritePainter(int size)
    {
        _size = size;
        _pixels = CanvasArrays.Zeroed<Vector4>(size * size);
    }

    /// <summary>Lays <paramref name="color"/> over every pixel inside the shape whose distance <paramref name="distance"/> gives, at a pixel centre in 0..size.</summary>
    public SpritePainter Fill(Func<Vector2, float> distance, Color color)
    {
        for (var y = 0; y < _size; y++)
        {
            for (var x = 0; x < _size; x++)
            {
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0f)
                {
                    Over(ref _pixels[(y * _size) + x], color, coverage);
                }
            }
        }

        return this;
    }

    /// <summary>
    /// The painted pixels as a sprite. Fully transparent pixels next to painted ones take their
    /// colour (at no alpha), so that smooth filtering does not darken the edges.
    /// </summary>
    public Sprite ToSprite(string name)
    {
        BleedEdges();
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            bytes[(i * 4) + 0] = ToByte(p.X);
            bytes[(i * 4) + 1] = ToByte(p.Y);
            bytes[(i * 4) + 2] = ToByte(p.Z);
            bytes[(i * 4) + 3] = ToByte(p.W);
        }

        return new Sprite(name, _size, _size, bytes);
    }

    private void BleedEdges()
    {
        var source = (Vector4[])_pixels.Clone();
        for (var y = 0; y < _size; y++)
        {
            for (var x = 0; x < _size; x++)
            {
                if (source[(y * _size) + x].W > 0f)
                {
                    continue;
                }

                var sum = Vector3.Zero;
                var weight = 0f;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var nx = x + dx;
                        var ny = y + dy;
                        if (nx >= 0 && ny >= 0 && nx < _size && ny < _size && source[(ny * _size) + nx] is { W: > 0f } neighbour)
                        {
                            sum += new Vector3(neighbour.X, neighbour.Y, neighbour.Z) * neighbour.W;
                            weight += neighbour.W;
                        }
                    }
                }

                if (weight > 0f)
                {
                    _pixels[(y * _size) + x] = new Vector4(sum / weight, 0f);
                }
            }
        }
    }

    public static float Circle(Vector2 point, Vector2 centre, float radius) => Vector2.Distance(point, centre) - radius;

    /// <summary>The corners of a five-pointed star, one point up (rows run from the top), its outer points at <paramref name="radius"/>.</summary>
    public static Vector2[] StarCorners(Vector2 centre, float radius, float innerRatio = 0.48f)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = i * MathF.PI / 5f;
            var reach = i % 2 == 0 ? radius : radius * innerRatio;
            corners[i] = centre + (new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * reach);
        }

        return corners;
    }

    /// <summary>The signed distance to a closed polygon: to its nearest edge, negative inside.</summary>
    public static float Polygon(Vector2 point, Vector2[] corners)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(point, a + (edge * t)));
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * edge.X))
            {
                inside = !inside;
            }
        }

        return inside ? -nearest : nearest;
    }

    /// <summary>A rectangle of half-size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static float RoundedBox(Vector2 point, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(point - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static void Over(ref Vector4 pixel, Color color, float coverage)
    {
        var alpha = color.A * coverage;
        var outAlpha = alpha + (pixel.W * (1f - alpha));
        if (outAlpha <= 0f)
        {
            return;
        }

        var source = new Vector3(color.R, color.G, color.B);
        var below = new Vector3(pixel.X, pixel.Y, pixel.Z);
        var rgb = ((source * alpha) + (below * pixel.W * (1f - alpha))) / outAlpha;
        pixel = new Vector4(rgb, outAlpha);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
