using Kestrow.Systems.Core.ReactiveVariables;

namespace Kestrow.Systems.Core.UIElements;

/// <summary>
/// Shows a float variable on a text label in the scene, formatted by the context, on every change
/// while enabled. Unlike its twin on screens it leaves the label as it is when it starts.
/// </summary>
public sealed class Text_FloatVariableDisplay : VariableTextElement<FloatVariable, float>
{
    private WorldText? _text;

    /// <summary>The text label on this object, found on first use and found again if it has been destroyed.</summary>
    private WorldText? ThisWorldText => OwnComponent.Find(this, ref _text);

    protected override void OnStarted()
    {
    }

    protected override void SetText(ReadOnlySpan<char> text)
    {
        if (ThisWorldText is { } label)
        {
            label.SetText(text);
        }
    }
}
