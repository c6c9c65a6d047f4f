using System.Numerics;
using System.Runtime.InteropServices;

namespace HotelDesktop;

/// <summary>A vertex of the merged meshes, already in raylib's world space: position, unit normal and colour (RGBA bytes).</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct MergedVertex
{
    public const int Size = 28;

    public Vector3 Position;
    public Vector3 Normal;
    public uint Color;
}
