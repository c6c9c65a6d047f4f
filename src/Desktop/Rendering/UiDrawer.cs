using System.Numerics;
using HotelEngine.UI;
using Raylib_cs;
using Image = Raylib_cs.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace HotelDesktop;

/// <summary>
/// Draws the render list's UI items over the 3D view, back to front. A rounded rectangle is nine
/// pieces of one smooth white disc texture (its corners stay round and soft at any size, with or
/// without multisampling), but for its middle, a plain rectangle that a software GL fills without
/// sampling any texture; a sprite becomes a texture the first time it is drawn; a radial fill is a
/// ring swept clockwise from the top; texts go to the text drawer.
/// </summary>
internal sealed unsafe class UiDrawer : IDisposable
{
    /// <summary>Radius of the disc texture in pixels: the size its corners are cut from.</summary>
    private const int DiscRadius = 64;

    private const int RingSegments = 64;

    /// <summary>Room for every icon the game paints, so the first showings of icons grow nothing.</summary>
    private const int SpriteRoom = 32;

    private readonly TextDrawer _texts;
    private readonly Dictionary<Sprite, Texture2D> _sprites = new(SpriteRoom, ReferenceEqualityComparer.Instance);
    private readonly Texture2D _disc;

    /// <summary>The items of the last <see cref="Draw"/> and the pixels each may have touched.</summary>
    private readonly DrawnUi _last = new();

    public UiDrawer(TextDrawer texts)
    {
        _texts = texts;
        _disc = LoadDisc();
    }

    /// <summary>Draws <paramref name="items"/> on a screen of this size, and adds to <paramref name="drawn"/> where each of them went.</summary>
    public void Draw(ReadOnlySpan<UiDrawItem> items, int width, int height, ScreenAreaSet drawn)
    {
        var areas = _last.Keep(items);
        _texts.BeginFrame();
        for (var i = 0; i < items.Length; i++)
        {
            areas[i] = DrawItem(items[i], width, height);
            drawn.Add(areas[i]);
        }
    }

    /// <summary>Whether <paramref name="items"/> are, item for item, what the last <see cref="Draw"/> drew.</summary>
    public bool IsAsLastDrawn(ReadOnlySpan<UiDrawItem> items) => _last.Matches(items);

    /// <summary>
    /// Draws the items the last <see cref="Draw"/> drew (<see cref="IsAsLastDrawn"/>) again, but only
    /// within <paramref name="areas"/> (which never overlap), where the screen was laid anew under
    /// them; elsewhere it still shows them. Adds to <paramref name="drawn"/> where each of them is.
    /// </summary>
    public void DrawWithin(ScreenAreaSet areas, int width, int height, ScreenAreaSet drawn)
    {
        var items = _last.Items;
        var lastAreas = _last.Areas;
        foreach (var area in areas)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(area.Left, area.Bottom, area.Right - area.Left, area.Top - area.Bottom);
            _texts.BeginFrame();
            for (var i = 0; i < items.Length; i++)
            {
                if (lastAreas[i].Overlaps(area))
                {
                    DrawItem(items[i], width, height);
                }
                else if (items[i].Kind == UiDrawItemKind.Text)
                {
                    _texts.Skip();
                }
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }

        foreach (var area in lastAreas)
        {
            drawn.Add(area);
        }
    }

    /// <summary>A panel corner and a text of each font, out of sight, so that the GL has their drawing ready before the first frame that draws UI.</summary>
    public void WarmUp()
    {
        Raylib.DrawTexturePro(_disc, new Rectangle(0, 0, DiscRadius, DiscRadius), new Rectangle(-DiscRadius, -DiscRadius, DiscRadius, DiscRadius), Vector2.Zero, 0f, Raylib_cs.Color.White);
        _texts.WarmUp();
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        foreach (var texture in _sprites.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        Raylib.UnloadTexture(_disc);
    }

    /// <summary>Draws one item; returns the whole pixels it may have touched.</summary>
    private ScreenArea DrawItem(in UiDrawItem item, int width, int height)
    {
        if (item.Kind == UiDrawItemKind.Text)
        {
            return ScreenArea.Around(_texts.Draw(item, height), 2f, width, height);
        }

        if (item.Fill == ImageFill.Radial)
        {
            DrawRadial(item, height);
        }
        else if (item.Sprite is { } sprite)
        {
            var texture = TextureOf(sprite);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), ToRaylib(item.ScreenRect, height), Vector2.Zero, 0f, ColorConversion.ToRaylib(item.Color));
        }
        else
        {
            DrawRounded(ToRaylib(item.ScreenRect, height), item.CornerRadius, ColorConversion.ToRaylib(item.Color));
        }

        // Soft edges reach a pixel past the rectangle.
        return ScreenArea.Around(item.ScreenRect, 2f, width, height);
    }

    private static Rectangle ToRaylib(Rect rect, int height) => new(rect.X, height - rect.Y - rect.Height, rect.Width, rect.Height);

    /// <summary>A white disc whose edge fades over one pixel, with mipmaps, so its quarters make smooth corners at any size.</summary>
    private static Texture2D LoadDisc()
    {
        const int size = DiscRadius * 2;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(DiscRadius));
                var coverage = Math.Clamp(DiscRadius - distance + 0.5f, 0f, 1f);
                var i = ((y * size) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }

        return Load(pixels, size, size);
    }

    /// <summary>
    /// A texture of the pixels with mipmaps made on the CPU (a small image's take well under a
    /// millisecond; the GL's own would compile a shader under software GL first), filtered trilinearly.
    /// </summary>
    private static Texture2D Load(byte[] pixels, int width, int height)
    {
        Image image;
        fixed (byte* data = pixels)
        {
            // A copy in raylib's memory, which the mipmaps are appended to.
            image = Raylib.ImageCopy(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }

        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private Texture2D TextureOf(Sprite sprite)
    {
        if (!_sprites.TryGetValue(sprite, out var texture))
        {
            texture = Load(sprite.Pixels, sprite.Width, sprite.Height);
            _sprites.Add(sprite, texture);
        }

        return texture;
    }

    /// <summary>Nine pieces of the disc: four corner quarters of the radius, the edges and the middle stretched between them.</summary>
    private void DrawRounded(Rectangle dest, float radius, Color color)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(dest.Width, dest.Height) * 0.5f);
        if (r < 0.5f)
        {
            Raylib.DrawRectangleRec(dest, color);
            return;
        }

        const float edge = DiscRadius - 1f;
        const float middle = 2f;
        Span<float> source = [edge, middle, edge];
        Span<float> across = [r, dest.Width - (2f * r), r];
        Span<float> down = [r, dest.Height - (2f * r), r];
        var sx = 0f;
        var dx = dest.X;
        for (var column = 0; column < 3; column++)
        {
            var sy = 0f;
            var dy = dest.Y;
            for (var row = 0; row < 3; row++)
            {
                if (column == 1 && row == 1)
                {
                    if (across[1] > 0f && down[1] > 0f)
                    {
                        Raylib.DrawRectangleRec(new Rectangle(dx, dy, across[1], down[1]), color);
                    }
                }
                else if (across[column] > 0f && down[row] > 0f)
                {
                    Raylib.DrawTexturePro(
                        _disc,
                        new Rectangle(sx, sy, source[column], source[row]),
                        new Rectangle(dx, dy, across[column], down[row]),
                        Vector2.Zero,
                        0f,
                        color);
                }

                sy += source[row];
                dy += down[row];
            }

            sx += source[column];
            dx += across[column];
        }
    }

    private static void DrawRadial(in UiDrawItem item, int height)
    {
        if (item.FillAmount <= 0f)
        {
            return;
        }

        var rect = item.ScreenRect;
        var centre = new Vector2(rect.Center.X, height - rect.Center.Y);
        var outer = MathF.Min(rect.Width, rect.Height) * 0.5f;
        var inner = outer * (1f - item.RingThickness);
        Raylib.DrawRing(centre, inner, outer, -90f, -90f + (360f * item.FillAmount), RingSegments, ColorConversion.ToRaylib(item.Color));
    }
}
