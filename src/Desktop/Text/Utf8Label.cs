using System.Numerics;
using System.Text;

namespace HotelDesktop;

/// <summary>
/// A label's text as null-terminated UTF-8 for raylib, with its measured size. The bytes are kept
/// and written over in place, so encoding a text allocates nothing unless it is longer than any before.
/// </summary>
internal sealed class Utf8Label
{
    private byte[] _bytes = new byte[64];
    private int _number;
    private bool _holdsNumber;

    /// <summary>The bytes to hand to raylib, ending in a zero.</summary>
    public byte[] Bytes => _bytes;

    /// <summary>Width and height of the text per pixel of font size; set by whoever measures it.</summary>
    public Vector2 SizePerPixel { get; set; }

    /// <summary>Takes <paramref name="text"/>.</summary>
    public void Set(ReadOnlySpan<char> text)
    {
        _holdsNumber = false;
        var length = Encoding.UTF8.GetByteCount(text);
        EnsureCapacity(length + 1);
        Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[length] = 0;
    }

    /// <summary>Takes the text "<paramref name="number"/><paramref name="suffix"/>"; returns true when the number changed.</summary>
    public bool SetNumber(int number, ReadOnlySpan<byte> suffix)
    {
        if (_holdsNumber && number == _number)
        {
            return false;
        }

        _holdsNumber = true;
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
