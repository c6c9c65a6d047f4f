using System.Numerics;
using HotelEngine.Rendering;
using Raylib_cs;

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
    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// An engine transform (System.Numerics row-vector layout) in raylib's space, still in the
    /// row-vector layout: mirrored on both sides (F·M·F), which negates the entries that mix z with
    /// another axis.
    /// </summary>
    public static Matrix4x4 Mirror(in Matrix4x4 engine)
    {
        var mirrored = engine;
        mirrored.M13 = -engine.M13;
        mirrored.M23 = -engine.M23;
        mirrored.M43 = -engine.M43;
        mirrored.M31 = -engine.M31;
        mirrored.M32 = -engine.M32;
        mirrored.M34 = -engine.M34;
        return mirrored;
    }

    /// <summary>
    /// An engine local-to-world matrix (System.Numerics row-vector layout) as raylib's functions
    /// take it: mirrored, then transposed into raylib's column-vector layout.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 engine) => Matrix4x4.Transpose(Mirror(engine));

    /// <summary>Raylib's camera for the engine's: same place, same view, same vertical field of view.</summary>
    public static Camera3D ToRaylib(in CameraView camera) => new(
        ToRaylib(camera.Position),
        ToRaylib(camera.Position + camera.Forward),
        ToRaylib(camera.Up),
        camera.FieldOfView,
        CameraProjection.Perspective);

    /// <summary>A raylib screen point (pixels from the top-left, y down) in the engine's terms (from the bottom-left, y up).</summary>
    public static Vector2 ToEngineScreen(Vector2 raylibScreen, int screenHeight) => new(raylibScreen.X, screenHeight - raylibScreen.Y);

    /// <summary>An engine screen point (pixels from the bottom-left, y up) in raylib's terms (from the top-left, y down).</summary>
    public static Vector2 ToRaylibScreen(Vector2 engineScreen, int screenHeight) => new(engineScreen.X, screenHeight - engineScreen.Y);
}
