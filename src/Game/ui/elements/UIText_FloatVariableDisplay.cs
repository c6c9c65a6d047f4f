using Kestrow.Systems.Core.ReactiveVariables;

namespace Kestrow.Systems.Core.UIElements;

/// <summary>Shows a float variable on its screen text: when it starts and on every change while enabled.</summary>
public sealed class UIText_FloatVariableDisplay : VariableTextElement<FloatVariable, float>
{
}
