namespace Kestrow.Systems.Utility;

/// <summary>A point of a whole-number grid.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z);
