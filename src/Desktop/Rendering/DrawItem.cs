using System.Numerics;
using HotelEngine.Rendering;

namespace HotelDesktop;

/// <summary>One mesh to draw this frame: its engine local-to-world matrix and its colour.</summary>
internal readonly record struct DrawItem(MeshKind Mesh, Matrix4x4 Matrix, Color Color);
