namespace HotelEngine.UI;

/// <summary>
/// The characters a text label shows: a string it was given, or characters copied into a buffer it
/// keeps, so that a text that changes in play (a score, a count) need not be a new string at each
/// change. <see cref="Version"/> counts the changes, so that whoever keeps what was drawn from it sees
/// a text changed in place as changed; setting the same characters again is no change.
/// </summary>
internal sealed class LabelText
{
    private string? _string = "";
    private char[] _buffer = [];
    private int _length;

    /// <summary>The buffer's characters as a string, made when first asked for after a change.</summary>
    private string? _copy;

    /// <summary>Goes up by one at every change of the characters.</summary>
    public int Version { get; private set; }

    public ReadOnlyMemory<char> Characters => _string is not null ? _string.AsMemory() : _buffer.AsMemory(0, _length);

    public int Length => _string?.Length ?? _length;

    public string String => _string ?? (_copy ??= new string(_buffer, 0, _length));

    public void Set(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!text.AsSpan().SequenceEqual(Characters.Span))
        {
            _string = text;
            _copy = null;
            Version++;
        }
    }

    /// <summary>Copies <paramref name="text"/> into the kept buffer, which grows only for a text longer than any before.</summary>
    public void Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters.Span))
        {
            return;
        }

        if (_buffer.Length < text.Length)
        {
            _buffer = new char[Math.Max(text.Length, Math.Max(16, _buffer.Length * 2))];
        }

        text.CopyTo(_buffer);
        _length = text.Length;
        _string = null;
        _copy = null;
        Version++;
    }
}
