using System.Buffers.Binary;
using System.Text;

/// <summary>
/// Reads the one string that <see cref="NrbfStringWriter"/> writes. Anything else (another record, a
/// second object, trailing bytes, a cut-off file, bad UTF-8) gives null; nothing is deserialised.
/// </summary>
internal static class NrbfStringReader
{
    private const int HeaderLength = 17;
    private const int MaxLengthBytes = 5;

    public static string? Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderLength || data[0] != NrbfStringWriter.SerializedStreamHeader)
        {
            return null;
        }

        var rootId = BinaryPrimitives.ReadInt32LittleEndian(data[1..]);
        var major = BinaryPrimitives.ReadInt32LittleEndian(data[9..]);
        var minor = BinaryPrimitives.ReadInt32LittleEndian(data[13..]);
        if (rootId == 0 || major != NrbfStringWriter.MajorVersion || minor != NrbfStringWriter.MinorVersion)
        {
            return null;
        }

        var rest = data[HeaderLength..];
        if (rest.Length < 5 || rest[0] != NrbfStringWriter.BinaryObjectString
            || BinaryPrimitives.ReadInt32LittleEndian(rest[1..]) != rootId)
        {
            return null;
        }

        rest = rest[5..];
        if (!TryReadLength(rest, out var length, out var lengthBytes) || rest.Length - lengthBytes != length + 1L)
        {
            return null;
        }

        var text = rest.Slice(lengthBytes, length);
        if (rest[^1] != NrbfStringWriter.MessageEnd)
        {
            return null;
        }

        try
        {
            return NrbfStringWriter.Utf8.GetString(text);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>A length of 7 bits a byte, low bits first, at most five bytes and at most <see cref="int.MaxValue"/>.</summary>
    private static bool TryReadLength(ReadOnlySpan<byte> data, out int length, out int byteCount)
    {
        long value = 0;
        for (byteCount = 0; byteCount < MaxLengthBytes && byteCount < data.Length; byteCount++)
        {
            var next = data[byteCount];
            value |= (long)(next & 0x7F) << (7 * byteCount);
            if ((next & 0x80) == 0)
            {
                byteCount++;
                length = value <= int.MaxValue ? (int)value : -1;
                return length >= 0;
            }
        }

        length = -1;
        return false;
    }
}
