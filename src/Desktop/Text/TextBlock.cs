using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// A screen text cut into the lines it is drawn in: at its line breaks, and, when it wraps, at the
/// last space that keeps a line within the width it is given. It keeps a copy of the characters it
/// laid out, and is laid out again only when the characters, the font or the width per pixel of font
/// size change (a text changed in its label's kept buffer included), so drawing an unchanged text
/// allocates nothing, and laying out a changed one allocates only for a text longer than any before.
/// </summary>
internal sealed unsafe class TextBlock
{
    /// <summary>Characters a block holds from the start: most labels fit, so their first layout grows nothing.</summary>
    private const int FirstRoom = 32;

    private readonly List<Utf8Label> _lines = [new Utf8Label()];
    private char[] _text = new char[FirstRoom];
    private int _textLength = -1;
    private char[] _line = [];
    private int _lineLength;
    private bool _bold;
    private int _fontSize;
    private float _width = float.NaN;
    private int _count;

    public int Count => _count;

    public Utf8Label this[int index] => _lines[index];

    /// <summary>
    /// Lays <paramref name="text"/> out in <paramref name="font"/>; <paramref name="widthPerPixel"/>
    /// is the width available per pixel of font size, or infinity for no wrapping.
    /// </summary>
    public void Update(ReadOnlySpan<char> text, bool bold, Font font, float widthPerPixel)
    {
        // A width that changes by less than a hundredth of the font size changes nothing worth a new layout.
        var width = float.IsInfinity(widthPerPixel) ? widthPerPixel : MathF.Round(widthPerPixel * 100f) / 100f;
        if (_textLength >= 0 && text.SequenceEqual(_text.AsSpan(0, _textLength)) && bold == _bold && font.BaseSize == _fontSize && width.Equals(_width))
        {
            return;
        }

        Keep(ref _text, text.Length, 0);
        text.CopyTo(_text);
        _textLength = text.Length;
        _bold = bold;
        _fontSize = font.BaseSize;
        _width = width;
        _count = 0;
        var rest = _text.AsSpan(0, _textLength);
        while (true)
        {
            var end = rest.IndexOf('\n');
            Wrap(end < 0 ? rest : rest[..end], font, width);
            if (end < 0)
            {
                return;
            }

            rest = rest[(end + 1)..];
        }
    }

    /// <summary>Grows <paramref name="buffer"/>, keeping its first <paramref name="kept"/> characters, to hold <paramref name="length"/>.</summary>
    private static void Keep(ref char[] buffer, int length, int kept)
    {
        if (buffer.Length < length)
        {
            var grown = new char[Math.Max(length, Math.Max(32, buffer.Length * 2))];
            buffer.AsSpan(0, kept).CopyTo(grown);
            buffer = grown;
        }
    }

    private void Wrap(ReadOnlySpan<char> paragraph, Font font, float width)
    {
        if (float.IsInfinity(width) || !paragraph.Contains(' '))
        {
            AddLine(paragraph, font);
            return;
        }

        _lineLength = 0;
        var rest = paragraph;
        while (true)
        {
            var end = rest.IndexOf(' ');
            var word = end < 0 ? rest : rest[..end];
            var before = _lineLength;
            if (before > 0)
            {
                Append(" ");
            }

            Append(word);
            var candidate = Next();
            candidate.Set(_line.AsSpan(0, _lineLength));
            Measure(candidate, font);
            if (candidate.SizePerPixel.X > width && before > 0)
            {
                AddLine(_line.AsSpan(0, before), font);
                _lineLength = 0;
                Append(word);
            }

            if (end < 0)
            {
                break;
            }

            rest = rest[(end + 1)..];
        }

        AddLine(_line.AsSpan(0, _lineLength), font);
    }

    private void Append(ReadOnlySpan<char> characters)
    {
        Keep(ref _line, _lineLength + characters.Length, _lineLength);
        characters.CopyTo(_line.AsSpan(_lineLength));
        _lineLength += characters.Length;
    }

    private Utf8Label Next()
    {
        if (_count == _lines.Count)
        {
            _lines.Add(new Utf8Label());
        }

        return _lines[_count];
    }

    private void AddLine(ReadOnlySpan<char> line, Font font)
    {
        var label = Next();
        label.Set(line);
        Measure(label, font);
        _count++;
    }

    private static void Measure(Utf8Label label, Font font)
    {
        fixed (byte* bytes = label.Bytes)
        {
            label.SizePerPixel = Raylib.MeasureTextEx(font, (sbyte*)bytes, font.BaseSize, 0f) / font.BaseSize;
        }
    }
}
