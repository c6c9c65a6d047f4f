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

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
