using System.Numerics;
using HotelEngine.Rendering;

namespace HotelDesktop;

/// <summary>
/// Where on screen the render list's moving meshes (and its see-through ones, which are drawn
/// every frame) may land this frame: each mesh's bounding box
/// projected through the camera, a few pixels wider, with overlapping or near areas merged. The
/// static layer lays its depth only there, since nothing else on screen is tested against it.
/// A mesh partly behind the camera, or too many areas, give the whole screen.
/// </summary>
internal sealed class MovingMeshAreas
{
    /// <summary>Pixels added around each area, for the rasteriser's rounding and the antialiased edges.</summary>
    private const int Margin = 3;

    private static readonly int s_kinds = Enum.GetValues<MeshKind>().Length;

    private readonly (Vector3 Min, Vector3 Max)[] _bounds;
    private readonly ScreenAreaSet _areas = new();

    /// <summary>By index in the list's opaque and see-through meshes: whether the UI hides the mesh wholly.</summary>
    private bool[] _hiddenOpaque = [];
    private bool[] _hiddenTransparent = [];

    public MovingMeshAreas(MeshLibrary meshes)
    {
        _bounds = new (Vector3, Vector3)[s_kinds];
        for (var kind = 0; kind < s_kinds; kind++)
        {
            var (min, max) = BoundsOf(meshes, (MeshKind)kind);
            if ((MeshKind)kind == MeshKind.Blanket)
            {
                // A rumpled blanket's folds rise above its flat top.
                max.Y += 0.5f;
            }

            _bounds[kind] = (min, max);
        }
    }

    /// <summary>The areas of the last <see cref="Measure"/>, in GL's window pixels (from the bottom-left).</summary>
    public ScreenAreaSet Areas => _areas;

    /// <summary>
    /// Finds the areas of <paramref name="list"/>'s moving meshes, seen by <paramref name="camera"/> on
    /// a screen of this size, but for the meshes that would land wholly within <paramref name="cover"/>:
    /// those are hidden (<see cref="IsHidden"/>) and take no area.
    /// </summary>
    public void Measure(RenderList list, in CameraView camera, int width, int height, OpaqueUiCover? cover = null)
    {
        _areas.Clear();
        Reset(ref _hiddenOpaque, list.Opaque.Length);
        Reset(ref _hiddenTransparent, list.Transparent.Length);
        var view = RaylibSpace.ToRaylib(camera);
        var viewProjection = Matrix4x4.CreateLookAt(view.Position, view.Target, view.Up)
            * Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, width / (float)height, MathF.Max(camera.NearClip, 1e-3f), camera.FarClip);
        // The see-through meshes, still or not, are drawn over the picture every frame.
        if (!Add(list.Opaque, _hiddenOpaque, viewProjection, width, height, cover, movingOnly: true)
            || !Add(list.Transparent, _hiddenTransparent, viewProjection, width, height, cover, movingOnly: false))
        {
            _areas.Clear();
            _areas.Add(new ScreenArea(0, 0, width, height));
            Reset(ref _hiddenOpaque, list.Opaque.Length);
            Reset(ref _hiddenTransparent, list.Transparent.Length);
        }
    }

    /// <summary>Whether the last <see cref="Measure"/> found the UI hiding the mesh at <paramref name="index"/> of the list's see-through or opaque meshes.</summary>
    public bool IsHidden(bool transparent, int index) => (transparent ? _hiddenTransparent : _hiddenOpaque)[index];

    private static void Reset(ref bool[] flags, int count)
    {
        if (flags.Length < count)
        {
            flags = new bool[Math.Max(count, flags.Length * 2)];
        }

        flags.AsSpan(0, count).Clear();
    }

    private static (Vector3 Min, Vector3 Max) BoundsOf(MeshLibrary meshes, MeshKind kind)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var index = 0; index < meshes.Count; index++)
        {
            // Every level of detail of the kind: a coarse polygon's corners can stand outside a fine one's.
            if (MeshLibrary.KindOf(index) != kind || meshes.TryGeometry(index) is not { } geometry)
            {
                continue;
            }

            var vertices = geometry.Vertices;
            for (var at = 0; at < vertices.Length; at += MeshGeometry.FloatsPerVertex)
            {
                var position = new Vector3(vertices[at], vertices[at + 1], vertices[at + 2]);
                min = Vector3.Min(min, position);
                max = Vector3.Max(max, position);
            }
        }

        return (min, max);
    }

    /// <summary>Adds the moving items' areas, or marks them <paramref name="hidden"/>; false when one of them reaches behind the camera.</summary>
    private bool Add(ReadOnlySpan<MeshItem> items, bool[] hidden, in Matrix4x4 viewProjection, int width, int height, OpaqueUiCover? cover, bool movingOnly)
    {
        for (var index = 0; index < items.Length; index++)
        {
            ref readonly var item = ref items[index];
            if (movingOnly && item.Static)
            {
                continue;
            }

            var (min, max) = _bounds[(int)item.Mesh];
            var toClip = RaylibSpace.Mirror(item.LocalToWorld) * viewProjection;
            var low = new Vector2(float.MaxValue);
            var high = new Vector2(float.MinValue);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                var clip = Vector4.Transform(new Vector4(local, 1f), toClip);
                if (clip.W <= 1e-4f)
                {
                    return false;
                }

                var screen = new Vector2(((clip.X / clip.W) + 1f) * 0.5f * width, ((clip.Y / clip.W) + 1f) * 0.5f * height);
                low = Vector2.Min(low, screen);
                high = Vector2.Max(high, screen);
            }

            var area = new ScreenArea(
                Math.Max(0, (int)MathF.Floor(low.X) - Margin),
                Math.Max(0, (int)MathF.Floor(low.Y) - Margin),
                Math.Min(width, (int)MathF.Ceiling(high.X) + Margin),
                Math.Min(height, (int)MathF.Ceiling(high.Y) + Margin));
            if (cover is not null && cover.Hides(area))
            {
                hidden[index] = true;
                continue;
            }

            _areas.Add(area);
        }

        return true;
    }
}
