using System.Numerics;

namespace HotelEngine.Rendering;

/// <summary>
/// One unit mesh to draw: where (its local-to-world matrix in the engine's world), in which colour,
/// how far in front of the camera its centre is, its renderer's property overrides, and whether it
/// is static: its shape has not moved or changed for <see cref="RenderList.StaticAfterFills"/> fills.
/// <see cref="Rumple"/> (0 to 1) is how far a <see cref="MeshKind.Blanket"/> is folded: its renderer's
/// blend shape 0 over its full weight; 0 for every other mesh.
/// </summary>
public readonly record struct MeshItem(MeshKind Mesh, Matrix4x4 LocalToWorld, Color Color, float Depth, PropertyOverrides Overrides, bool Static, float Rumple = 0f);
