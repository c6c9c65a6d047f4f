namespace Kestrow.Systems.Core.ReactiveVariables;

/// <summary>A 32-bit integer variable, such as the current level or the score.</summary>
public class IntVariable : ReactiveVariable<int>
{
}
