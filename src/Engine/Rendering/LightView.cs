using System.Numerics;

namespace HotelEngine.Rendering;

/// <summary>The light of a frame: the direction it travels in the engine's world, its colour times its intensity, and the ambient light.</summary>
public readonly record struct LightView(Vector3 Direction, Vector3 Color, Color AmbientColor)
{
    /// <summary>The light of a scene without a <see cref="DirectionalLight"/>: from above, a little from the front.</summary>
    public static readonly LightView Default = new(
        Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)),
        new Vector3(0.8f),
        DirectionalLight.DefaultAmbientColor);
}
