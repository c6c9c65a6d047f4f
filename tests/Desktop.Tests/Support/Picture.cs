using Raylib_cs;

namespace HotelDesktop.Tests;

/// <summary>A PNG file's pixels, decoded with raylib's image loader (which needs no window).</summary>
internal sealed class Picture
{
    private Picture(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA pixels, row by row from the top.</summary>
    public uint[] Pixels { get; }

    public static unsafe Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Data != null, $"raylib could not read {path}");
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height).ToArray();
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int DistinctColors => Pixels.Distinct().Count();

    /// <summary>The red, green and blue of the pixel <paramref name="x"/> from the left, <paramref name="y"/> from the top.</summary>
    public (int R, int G, int B) At(int x, int y)
    {
        var pixel = Pixels[(y * Width) + x];
        return ((int)(pixel & 0xFF), (int)((pixel >> 8) & 0xFF), (int)((pixel >> 16) & 0xFF));
    }

    /// <summary>The share of the pixels that have the picture's most common colour.</summary>
    public double MostCommonColorShare => Pixels.GroupBy(p => p).Max(g => g.Count()) / (double)Pixels.Length;
}
