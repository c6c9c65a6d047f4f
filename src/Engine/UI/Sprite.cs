namespace HotelEngine.UI;

/// <summary>
/// A picture made in code: straight (not premultiplied) RGBA pixels, 4 bytes each, rows from the
/// top. The host makes one texture of it the first time it draws it.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}' needs {width}x{height}x4 bytes, not {pixels.Length}.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public override string ToString() => Name;
}
