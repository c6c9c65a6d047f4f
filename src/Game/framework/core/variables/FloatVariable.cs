namespace Kestrow.Systems.Core.ReactiveVariables;

/// <summary>A float variable.</summary>
public sealed class FloatVariable : ReactiveVariable<float>
{
}
