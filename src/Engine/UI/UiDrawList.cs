using System.Numerics;
using System.Runtime.InteropServices;

namespace HotelEngine.UI;

/// <summary>
/// The texts placed in the scene, then the images and screen texts, that the host draws over the 3D
/// view, back to front. A scene text is laid out on the point where the camera sees it, as high on
/// the screen as its size at its distance. The UI comes in hierarchy order, the same order the
/// event system hits it in, so what is drawn in front is what a click reaches.
/// Each item carries its place after the local scales of its object and its ancestors (applied about
/// their pivots: a screen that scales in, a child that pops in) and its colour after the alpha of
/// every enabled canvas group above it. Items wholly off the screen or wholly transparent are left
/// out. Its list is kept between frames, so filling a steady UI allocates nothing.
/// </summary>
internal sealed class UiDrawList
{
    /// <summary>Items there is room for from the start, so that a screen opening in play does not grow the lists.</summary>
    private const int Room = 256;

    private readonly List<UiDrawItem> _items = new(Room);
    private readonly List<UiDrawItem> _sceneTexts = new(Room);

    public ReadOnlySpan<UiDrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>Replaces the list's contents with what <paramref name="world"/> shows now, the scene's texts seen through <paramref name="camera"/>.</summary>
    public void Fill(World world, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(world);
        _items.Clear();
        _sceneTexts.Clear();
        var screen = new Rect(0f, 0f, world.Screen.Width, world.Screen.Height);
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], Vector2.One, Vector2.Zero, 1f, screen, world.Screen, camera);
        }

        _items.InsertRange(0, _sceneTexts);
    }

    /// <summary>
    /// Visits <paramref name="target"/> and below; a layout point p is drawn at
    /// <paramref name="offset"/> + <paramref name="scale"/> * p.
    /// </summary>
    private void Visit(SceneObject target, Vector2 scale, Vector2 offset, float alpha, Rect screen, Screen size, Camera? camera)
    {
        if (!target.ActiveSelf || target.IsDestroyed)
        {
            return;
        }

        var rect = target.GetComponent<RectTransform>();
        if (rect is not null)
        {
            var local = target.Transform.LocalScale;
            if (local.X != 1f || local.Y != 1f)
            {
                var pivot = PivotOnScreen(rect);
                var own = new Vector2(local.X, local.Y);
                offset += scale * pivot * (Vector2.One - own);
                scale *= own;
            }
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image when rect is not null:
                    AddImage(image, Place(rect.ScreenRect, scale, offset), alpha, scale, screen);
                    break;
                case ScreenText { Enabled: true } text:
                    AddText(text, Place(text.ScreenRect, scale, offset), alpha, scale, screen);
                    break;
                case WorldText { Enabled: true } text when camera is not null:
                    AddSceneText(text, camera, size);
                    break;
            }
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, scale, offset, alpha, screen, size, camera);
        }
    }

    private static Vector2 PivotOnScreen(RectTransform rect)
    {
        var screenRect = rect.ScreenRect;
        return screenRect.Min + (screenRect.Size * rect.Pivot);
    }

    private static Rect Place(Rect layout, Vector2 scale, Vector2 offset) => new(offset + (scale * layout.Min), scale * layout.Size);

    private static bool Visible(Rect drawn, Rect screen, float alpha) =>
        alpha > 0.002f && drawn.Width > 0f && drawn.Height > 0f
        && drawn.X < screen.Max.X && drawn.Max.X > 0f && drawn.Y < screen.Max.Y && drawn.Max.Y > 0f;

    private void AddImage(Image image, Rect drawn, float groupAlpha, Vector2 scale, Rect screen)
    {
        var color = image.Color;
        var tint = image.Tint;
        var final = new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A * groupAlpha);
        if (!Visible(drawn, screen, final.A))
        {
            return;
        }

        var pixels = image.Rectangle?.ScaleFactor ?? 1f;
        _items.Add(new UiDrawItem
        {
            Kind = UiDrawItemKind.Image,
            ScreenRect = drawn,
            Color = final,
            Sprite = image.Sprite,
            CornerRadius = image.CornerRadius * pixels * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
            Fill = image.Fill,
            FillAmount = Math.Clamp(image.FillAmount, 0f, 1f),
            RingThickness = Math.Clamp(image.RingThickness, 0f, 1f),
        });
    }

    private void AddText(ScreenText text, Rect drawn, float groupAlpha, Vector2 scale, Rect screen)
    {
        var color = text.Color.WithAlpha(text.Color.A * groupAlpha);
        var size = text.PixelFontSize * MathF.Abs(scale.Y);
        if (text.Content.Length == 0 || size < 1f || !Visible(drawn, screen, color.A))
        {
            return;
        }

        _items.Add(new UiDrawItem
        {
            Kind = UiDrawItemKind.Text,
            ScreenRect = drawn,
            Color = color,
            Text = text.Content.Characters,
            TextVersion = text.Content.Version,
            Alignment = text.Alignment,
            FontSize = size,
            Bold = text.Bold,
            Shadow = text.Shadow,
            Wrap = text.Wrap,
        });
    }

    private void AddSceneText(WorldText text, Camera camera, Screen screen)
    {
        var point = camera.WorldToScreen(text.Transform.Position, screen);
        if (text.Content.Length == 0 || point.Z <= camera.NearClip || text.Color.A <= 0.002f)
        {
            return;
        }

        var pixelSize = text.Size / (point.Z * camera.TanHalfFieldOfView) * screen.Height * 0.5f;
        if (pixelSize < 1f)
        {
            return;
        }

        _sceneTexts.Add(new UiDrawItem
        {
            Kind = UiDrawItemKind.Text,
            ScreenRect = new Rect(point.X, point.Y, 0f, 0f),
            Color = text.Color,
            Text = text.Content.Characters,
            TextVersion = text.Content.Version,
            Alignment = new Vector2(0.5f, 0.5f),
            FontSize = pixelSize,
            Bold = text.Bold,
            Shadow = text.Shadow,
        });
    }
}
