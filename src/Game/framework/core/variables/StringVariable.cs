namespace Kestrow.Systems.Core.ReactiveVariables;

/// <summary>A text variable.</summary>
public sealed class StringVariable : ReactiveVariable<string>
{
}
