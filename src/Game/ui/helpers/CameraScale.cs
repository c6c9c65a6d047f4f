/// <summary>
/// Keeps the main camera's horizontal field of view at <see cref="horizontalFOV"/> whatever the
/// window's shape, by setting its vertical field of view when it starts and whenever the aspect changes.
/// </summary>
public sealed class CameraScale : Component
{
    /// <summary>The horizontal field of view to keep, in degrees.</summary>
    internal float horizontalFOV = 120f;

    private float _appliedAspect;

    /// <summary>The vertical field of view, in degrees, that gives <paramref name="horizontalDegrees"/> at <paramref name="aspect"/> (width / height).</summary>
    public static float VerticalFieldOfView(float horizontalDegrees, float aspect)
    {
        var halfHorizontal = horizontalDegrees * MathF.PI / 360f;
        return 2f * MathF.Atan(MathF.Tan(halfHorizontal) / aspect) * 180f / MathF.PI;
    }

    protected override void OnStarted() => CalcVerticalFOV();

    protected override void OnUpdate()
    {
        if (World.Screen.Aspect != _appliedAspect)
        {
            CalcVerticalFOV();
        }
    }

    private void CalcVerticalFOV()
    {
        var camera = World.MainCamera;
        if (camera is null)
        {
            return;
        }

        _appliedAspect = World.Screen.Aspect;
        camera.FieldOfView = VerticalFieldOfView(horizontalFOV, _appliedAspect);
    }
}
