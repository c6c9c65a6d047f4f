namespace Kestrow.Systems.Core.ReactiveVariables;

/// <summary>A true-or-false variable, such as a tutorial flag.</summary>
public sealed class BoolVariable : ReactiveVariable<bool>
{
}
