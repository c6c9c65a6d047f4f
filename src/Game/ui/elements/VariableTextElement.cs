using System.Text;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace Kestrow.Systems.Core.UIElements;

/// <summary>
/// The base of a text that shows a variable's value, formatted by <see cref="_context"/>: when it
/// starts and on every change while enabled. A subclass that overrides the created reaction calls
/// the base; one that writes another label than the screen text overrides
/// <see cref="TextElement.SetText"/>.
/// </summary>
public abstract class VariableTextElement<TVariable, TValue> : TextElement
    where TVariable : ReactiveVariable<TValue>
    where TValue : ISpanFormattable
{
    /// <summary>Room for a formatted value written without a string; a longer text is made as a string.</summary>
    private const int TextRoom = 128;

    internal TVariable? _variable;

    /// <summary>A composite format with the value as {0}; empty for the plain value.</summary>
    internal string _context = "";

    private CompositeFormat? _format;
    private string? _parsedContext;

    protected override void OnCreated() => this.SubscribeWhileEnabled(_variable, UpdateText);

    protected override void OnStarted() => UpdateText();

    protected void UpdateText()
    {
        if (_variable is null)
        {
            return;
        }

        if (!ReferenceEquals(_parsedContext, _context))
        {
            (_format, _parsedContext) = (ValueText.Parse(_context), _context);
        }

        Span<char> text = stackalloc char[TextRoom];
        if (ValueText.TryWrite(_format, _context, _variable.Value, text, out var written))
        {
            SetText(text[..written]);
        }
        else
        {
            SetText(ValueText.Format(_format, _context, _variable.Value));
        }
    }
}
