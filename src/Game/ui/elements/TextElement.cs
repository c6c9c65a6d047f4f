namespace Kestrow.Systems.Core.UIElements;

/// <summary>The base of a component that writes the screen text on its own object.</summary>
public abstract class TextElement : Component
{
    private ScreenText? _text;

    /// <summary>The screen text on this object, found on first use and found again if it has been destroyed.</summary>
    protected ScreenText? ThisText => OwnComponent.Find(this, ref _text);

    /// <summary>Shows <paramref name="text"/>, copied into the label's kept buffer: a string or characters formatted on the stack.</summary>
    protected virtual void SetText(ReadOnlySpan<char> text)
    {
        if (ThisText is { } label)
        {
            label.SetText(text);
        }
    }
}
