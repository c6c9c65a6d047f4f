/*
 * Draws one frame from the lists a SceneCollector has already filled, so Collect must run before
 * Draw. Draw converts the camera, hands the light to the shader, then issues one raylib draw per
 * item in list order. All items share one material, whose colour is rewritten before each draw.
 * The constructor loads GPU resources and so needs an open window.
 */
using System.Numerics;
using HotelEngine.Rendering;
using Raylib_cs;
using Camera = HotelEngine.Cameras.Camera;

namespace HotelDesktop;

/// <summary>
/// Draws what the <see cref="SceneCollector"/> gathered through the main camera, lit by the
/// scene's light: opaque meshes first, then the see-through ones over them.
/// </summary>
internal sealed unsafe class ShapeDrawer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Vector3 s_defaultLightDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));

    private readonly ShapeMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private Material _material;

    public ShapeDrawer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    public void Draw(SceneCollector scene, Camera camera)
    {
        var view = RaylibSpace.ToRaylib(camera);
        SetLight(scene, view.Position);
        // Must precede BeginMode3D, which builds its projection from these planes.
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);

        Raylib.BeginMode3D(view);
        DrawAll(scene.OpaqueItems);
        DrawAll(scene.TransparentItems);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        // Unloading the material unloads its shader too.
        Raylib.UnloadMaterial(_material);
        _meshes.Dispose();
    }

    private void SetLight(SceneCollector scene, Vector3 viewPosition)
    {
        var light = scene.Light;
        // Collect resets Light but not LightDirection, so without a light the direction may be an
        // earlier frame's and is not read.
        if (light is null)
        {
            _shader.SetLight(RaylibSpace.ToRaylib(s_defaultLightDirection), Vector3.One * 0.8f, ColorConversion.ToVector(DirectionalLight.DefaultAmbientColor), viewPosition);
            return;
        }

        _shader.SetLight(
            RaylibSpace.ToRaylib(scene.LightDirection),
            ColorConversion.ToVector(light.Color, light.Intensity),
            ColorConversion.ToVector(light.AmbientColor),
            viewPosition);
    }

    private void DrawAll(IReadOnlyList<DrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(item.Color);

            // A negative scale turns the mesh inside out: its outer faces then wind the other way.
            var inverted = item.Matrix.GetDeterminant() < 0f;
            if (inverted)
            {
                Rlgl.SetCullFace(CullFront);
            }

            Raylib.DrawMesh(MeshOf(item.Mesh), _material, RaylibSpace.ToRaylib(item.Matrix));
            // Cull state outlives the draw, so it is restored for the next item.
            if (inverted)
            {
                Rlgl.SetCullFace(CullBack);
            }
        }
    }

    private Mesh MeshOf(MeshKind kind) => kind switch
    {
        MeshKind.Sphere => _meshes.Sphere,
        MeshKind.Cylinder => _meshes.Cylinder,
        MeshKind.Plane => _meshes.Plane,
        _ => _meshes.Cube,
    };
}
