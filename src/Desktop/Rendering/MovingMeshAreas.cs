using System.Numerics;
using HotelEngine.Rendering;

namespace HotelDesktop;

/// <summary>
/// Where on screen the render list's moving meshes may land this frame: each mesh's bounding box
/// projected through the camera, a few pixels wider, with overlapping or near areas merged. The
/// static layer lays its depth only there, since nothing else on screen is tested against it.
/// A mesh partly behind the camera, or too many areas, give the whole screen.
/// </summary>
internal sealed class MovingMeshAreas
{
    /// <summary>Beyond this many areas, one area around them all costs less than laying each.</summary>
    private const int MostAreas = 24;

    /// <summary>Pixels added around each area, for the rasteriser's rounding and the antialiased edges.</summary>
    private const int Margin = 3;

    /// <summary>Areas closer than this, in pixels, are laid as one.</summary>
    private const int MergeGap = 12;

    private static readonly int s_kinds = Enum.GetValues<MeshKind>().Length;

    private readonly (Vector3 Min, Vector3 Max)[] _bounds;
    private readonly List<ScreenArea> _areas = [];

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
    public IReadOnlyList<ScreenArea> Areas => _areas;

    /// <summary>Finds the areas of <paramref name="list"/>'s moving meshes, seen by <paramref name="camera"/> on a screen of this size.</summary>
    public void Measure(RenderList list, in CameraView camera, int width, int height)
    {
        _areas.Clear();
        var view = RaylibSpace.ToRaylib(camera);
        var viewProjection = Matrix4x4.CreateLookAt(view.Position, view.Target, view.Up)
            * Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, width / (float)height, MathF.Max(camera.NearClip, 1e-3f), camera.FarClip);
        if (!Add(list.Opaque, viewProjection, width, height) || !Add(list.Transparent, viewProjection, width, height))
        {
            WholeScreen(width, height);
            return;
        }

        if (_areas.Count > MostAreas)
        {
            var all = _areas[0];
            for (var i = 1; i < _areas.Count; i++)
            {
                all = all.Union(_areas[i]);
            }

            _areas.Clear();
            _areas.Add(all);
        }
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

    private void WholeScreen(int width, int height)
    {
        _areas.Clear();
        _areas.Add(new ScreenArea(0, 0, width, height));
    }

    /// <summary>Adds the moving items' areas; false when one of them reaches behind the camera.</summary>
    private bool Add(ReadOnlySpan<MeshItem> items, in Matrix4x4 viewProjection, int width, int height)
    {
        foreach (ref readonly var item in items)
        {
            if (item.Static)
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
            if (area.IsEmpty)
            {
                continue;
            }

            Merge(area);
        }

        return true;
    }

    /// <summary>Adds <paramref name="area"/>, joined with every area near it (and those with the ones it then reaches).</summary>
    private void Merge(ScreenArea area)
    {
        for (var i = _areas.Count - 1; i >= 0; i--)
        {
            if (_areas[i].IsNear(area, MergeGap))
            {
                area = area.Union(_areas[i]);
                _areas.RemoveAt(i);
                i = _areas.Count;
            }
        }

        _areas.Add(area);
    }
}
