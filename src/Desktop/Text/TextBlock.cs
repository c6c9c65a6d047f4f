using System.Text;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// A screen text cut into the lines it is drawn in: at its line breaks, and, when it wraps, at the
/// last space that keeps a line within the width it is given. It is laid out again only when the
/// text, the font or the width per pixel of font size changes, so drawing an unchanged text
/// allocates nothing.
/// </summary>
internal sealed unsafe class TextBlock
{
    private readonly List<Utf8Label> _lines = [];
    private readonly StringBuilder _line = new();
    private string? _text;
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
    public void Update(string text, bool bold, Font font, float widthPerPixel)
    {
        // A width that changes by less than a hundredth of the font size changes nothing worth a new layout.
        var width = float.IsInfinity(widthPerPixel) ? widthPerPixel : MathF.Round(widthPerPixel * 100f) / 100f;
        if (string.Equals(text, _text, StringComparison.Ordinal) && bold == _bold && font.BaseSize == _fontSize && width.Equals(_width))
        {
            return;
        }

        _text = text;
        _bold = bold;
        _fontSize = font.BaseSize;
        _width = width;
        _count = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            Wrap(paragraph, font, width);
        }
    }

    private void Wrap(string paragraph, Font font, float width)
    {
        if (float.IsInfinity(width) || paragraph.IndexOf(' ', StringComparison.Ordinal) < 0)
        {
            AddLine(paragraph, font);
            return;
        }

        _line.Clear();
        foreach (var word in paragraph.Split(' '))
        {
            var before = _line.Length;
            if (before > 0)
            {
                _line.Append(' ');
            }

            _line.Append(word);
            var candidate = Next();
            candidate.Set(_line.ToString());
            Measure(candidate, font);
            if (candidate.SizePerPixel.X > width && before > 0)
            {
                _line.Length = before;
                AddLine(_line.ToString(), font);
                _line.Clear().Append(word);
            }
        }

        AddLine(_line.ToString(), font);
    }

    private Utf8Label Next()
    {
        if (_count == _lines.Count)
        {
            _lines.Add(new Utf8Label());
        }

        return _lines[_count];
    }

    private void AddLine(string line, Font font)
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
