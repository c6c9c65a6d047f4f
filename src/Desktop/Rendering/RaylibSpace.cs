using System.Numerics;
using Raylib_cs;
using Camera = HotelEngine.Cameras.Camera;

namespace HotelDesktop;

/// <summary>
/// The one place where the engine's left-handed world (x right, y up, z forward) becomes raylib's
/// right-handed one: z is mirrored, for positions, orientations, whole transforms and the camera
/// alike, so what the player sees agrees with the engine's numbers (a point at +x is on the right
/// of the screen, an object's right stays its right).
/// <para>
/// A transform is converted by mirroring on both sides (F·M·F). Its determinant keeps its sign,
/// so triangles keep their winding and back-face culling stays right; the mesh itself is taken as
/// mirrored too, which changes nothing for the host's shapes since each is symmetric in z.
/// </para>
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 s_mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// An engine local-to-world matrix (System.Numerics row-vector layout) as the matrix raylib's
    /// DrawMesh takes: mirrored, then transposed into raylib's column-vector layout.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 engine) => Matrix4x4.Transpose(s_mirror * engine * s_mirror);

    /// <summary>Raylib's camera for an engine camera: same place, same view, same vertical field of view.</summary>
    public static Camera3D ToRaylib(Camera camera)
    {
        var transform = camera.Transform;
        var position = transform.Position;
        return new Camera3D(
            ToRaylib(position),
            ToRaylib(position + transform.Forward),
            ToRaylib(transform.Up),
            camera.FieldOfView,
            CameraProjection.Perspective);
    }

    /// <summary>A raylib screen point (pixels from the top-left, y down) in the engine's terms (from the bottom-left, y up).</summary>
    public static Vector2 ToEngineScreen(Vector2 raylibScreen, int screenHeight) => new(raylibScreen.X, screenHeight - raylibScreen.Y);

    /// <summary>An engine screen point (pixels from the bottom-left, y up) in raylib's terms (from the top-left, y down).</summary>
    public static Vector2 ToRaylibScreen(Vector2 engineScreen, int screenHeight) => new(engineScreen.X, screenHeight - engineScreen.Y);
}
