using System.Numerics;
using HotelEngine.Rendering;

namespace HotelDesktop;

/// <summary>The engine's 0..1 colours as raylib's bytes and as shader vectors.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The colour's red, green and blue times <paramref name="intensity"/>.</summary>
    public static Vector3 ToVector(Color color, float intensity = 1f) => new Vector3(color.R, color.G, color.B) * intensity;

    /// <summary>Red, green, blue and opacity, as a shader takes them.</summary>
    public static Vector4 ToVector4(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary><paramref name="color"/> as it shows under <paramref name="veil"/>, a translucent colour laid over it.</summary>
    public static Color UnderVeil(Color color, Color veil) => new(
        color.R + ((veil.R - color.R) * veil.A),
        color.G + ((veil.G - color.G) * veil.A),
        color.B + ((veil.B - color.B) * veil.A),
        color.A);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
