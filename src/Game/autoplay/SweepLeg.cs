using System.Numerics;

namespace Hotel.Autoplay;

/// <summary>One straight leg of the broom, on the floor of the cleaning room, and what the sweep it starts costs in all.</summary>
/// <param name="Direction">Unit direction, x across the room, y toward its back wall.</param>
/// <param name="Length">World units to go.</param>
/// <param name="Cost">World units the broom goes until the piece is out, this leg included.</param>
internal readonly record struct SweepLeg(Vector2 Direction, float Length, float Cost);
