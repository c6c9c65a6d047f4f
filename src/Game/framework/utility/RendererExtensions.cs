using System.Numerics;

namespace Kestrow.Systems.Utility;

public static class RendererExtensions
{
    /// <summary>
    /// Whether the renderer's world bounding box meets the camera's view volume (the six planes of its
    /// frustum, with the aspect of the world's screen). Like any box-against-planes test it may say
    /// yes for a box just outside a corner of the volume.
    /// </summary>
    public static bool IsVisibleFrom(this ShapeRenderer renderer, Camera camera)
    {
        var (center, extents) = WorldBounds(renderer);
        var screen = camera.World.Screen;
        var tanY = camera.TanHalfFieldOfView;
        var tanX = tanY * screen.Aspect;
        var rotation = camera.Transform.Rotation;
        var origin = camera.Transform.Position;

        return Inside(new Vector3(0f, 0f, 1f), -camera.NearClip)
            && Inside(new Vector3(0f, 0f, -1f), camera.FarClip)
            && Inside(new Vector3(1f, 0f, tanX), 0f)
            && Inside(new Vector3(-1f, 0f, tanX), 0f)
            && Inside(new Vector3(0f, 1f, tanY), 0f)
            && Inside(new Vector3(0f, -1f, tanY), 0f);

        // A plane of the view volume in camera space (normal pointing in), tested in the world
        // against the box's corner farthest along the normal.
        bool Inside(Vector3 viewNormal, float viewDistance)
        {
            var normal = Vector3.Transform(viewNormal, rotation);
            var distance = viewDistance - Vector3.Dot(normal, origin);
            var farthest = center + (extents * new Vector3(MathF.Sign(normal.X), MathF.Sign(normal.Y), MathF.Sign(normal.Z)));
            return Vector3.Dot(normal, farthest) + distance >= 0f;
        }
    }

    /// <summary>The world box around the renderer's unit shape, moved by its offset and posed by its transform.</summary>
    internal static (Vector3 Center, Vector3 Extents) WorldBounds(ShapeRenderer renderer)
    {
        var toWorld = renderer.Transform.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = renderer.Offset + new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            var world = Vector3.Transform(local, toWorld);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }

        return ((min + max) * 0.5f, (max - min) * 0.5f);
    }
}
