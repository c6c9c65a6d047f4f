using System.Numerics;
using System.Text;

namespace HotelDesktop;

/// <summary>
/// A label's text as null-terminated UTF-8 for raylib, with its measured size. It is encoded again
/// only when the text changes, so drawing an unchanged label allocates nothing.
/// </summary>
internal sealed class Utf8Label
{
    private byte[] _bytes = new byte[64];
    private string? _text;
    private int _number = int.MinValue;

    /// <summary>The bytes to hand to raylib, ending in a zero.</summary>
    public byte[] Bytes => _bytes;

    /// <summary>Width and height of the text per pixel of font size; set by whoever measures it.</summary>
    public Vector2 SizePerPixel { get; set; }

    /// <summary>Takes <paramref name="text"/>; returns true when it differs from the text held before.</summary>
    public bool Set(string text)
    {
        if (string.Equals(text, _text, StringComparison.Ordinal))
        {
            return false;
        }

        _text = text;
        _number = int.MinValue;
        var length = Encoding.UTF8.GetByteCount(text);
        EnsureCapacity(length + 1);
        Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[length] = 0;
        return true;
    }

    /// <summary>Takes the text "<paramref name="number"/><paramref name="suffix"/>"; returns true when the number changed.</summary>
    public bool SetNumber(int number, ReadOnlySpan<byte> suffix)
    {
        if (number == _number && _text is null)
        {
            return false;
        }

        _text = null;
        _number = number;
        EnsureCapacity(12 + suffix.Length);
        number.TryFormat(_bytes, out var written);
        suffix.CopyTo(_bytes.AsSpan(written));
        _bytes[written + suffix.Length] = 0;
        return true;
    }

    private void EnsureCapacity(int length)
    {
        if (_bytes.Length < length)
        {
            _bytes = new byte[Math.Max(length, _bytes.Length * 2)];
        }
    }
}
