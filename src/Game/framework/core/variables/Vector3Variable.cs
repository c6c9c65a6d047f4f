namespace Kestrow.Systems.Core.ReactiveVariables;

/// <summary>A variable of three floats.</summary>
public sealed class Vector3Variable : ReactiveVariable<System.Numerics.Vector3>
{
}
