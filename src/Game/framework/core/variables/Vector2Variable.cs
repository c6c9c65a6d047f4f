namespace Kestrow.Systems.Core.ReactiveVariables;

/// <summary>A variable of two floats.</summary>
public sealed class Vector2Variable : ReactiveVariable<System.Numerics.Vector2>
{
}
