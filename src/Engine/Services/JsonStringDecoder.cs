using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Unicode;

namespace HotelEngine.Services;

/// <summary>
/// Decodes the text of a JSON string, member names included, from its raw UTF-8 form (escapes
/// still in, no quotation marks). Unlike the JSON document's own look-ups it never throws: an escape
/// that names half of a surrogate pair alone (\ud800), or bytes that are not UTF-8, give false.
/// </summary>
internal static class JsonStringDecoder
{
    public static bool TryDecode(ReadOnlySpan<byte> raw, [NotNullWhen(true)] out string? text)
    {
        text = null;
        var chars = ArrayPool<char>.Shared.Rent(raw.Length);
        try
        {
            var length = 0;
            while (raw.Length > 0)
            {
                var escape = raw.IndexOf((byte)'\\');
                var run = escape < 0 ? raw : raw[..escape];
                if (Utf8.ToUtf16(run, chars.AsSpan(length), out _, out var written, replaceInvalidSequences: false) != OperationStatus.Done)
                {
                    return false;
                }

                length += written;
                if (escape < 0)
                {
                    break;
                }

                raw = raw[escape..];
                if (!TryUnescape(ref raw, chars, ref length))
                {
                    return false;
                }
            }

            text = new string(chars, 0, length);
            return true;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }

    /// <summary>Reads the escape at the start of <paramref name="raw"/> (a backslash and what follows) and moves past it.</summary>
    private static bool TryUnescape(ref ReadOnlySpan<byte> raw, char[] chars, ref int length)
    {
        if (raw.Length < 2)
        {
            return false;
        }

        char single;
        switch (raw[1])
        {
            case (byte)'"':
                single = '"';
                break;
            case (byte)'\\':
                single = '\\';
                break;
            case (byte)'/':
                single = '/';
                break;
            case (byte)'b':
                single = '\b';
                break;
            case (byte)'f':
                single = '\f';
                break;
            case (byte)'n':
                single = '\n';
                break;
            case (byte)'r':
                single = '\r';
                break;
            case (byte)'t':
                single = '\t';
                break;
            case (byte)'u':
                return TryUnescapeCodeUnits(ref raw, chars, ref length);
            default:
                return false;
        }

        chars[length++] = single;
        raw = raw[2..];
        return true;
    }

    /// <summary>A \uXXXX escape; half of a surrogate pair must be followed by an escape of the other half.</summary>
    private static bool TryUnescapeCodeUnits(ref ReadOnlySpan<byte> raw, char[] chars, ref int length)
    {
        if (!TryReadCodeUnit(raw, out var unit))
        {
            return false;
        }

        if (char.IsLowSurrogate(unit))
        {
            return false;
        }

        if (!char.IsHighSurrogate(unit))
        {
            chars[length++] = unit;
            raw = raw[6..];
            return true;
        }

        if (!TryReadCodeUnit(raw[6..], out var low) || !char.IsLowSurrogate(low))
        {
            return false;
        }

        chars[length++] = unit;
        chars[length++] = low;
        raw = raw[12..];
        return true;
    }

    private static bool TryReadCodeUnit(ReadOnlySpan<byte> raw, out char unit)
    {
        unit = '\0';
        if (raw.Length < 6 || raw[0] != (byte)'\\' || raw[1] != (byte)'u')
        {
            return false;
        }

        var value = 0;
        foreach (var digit in raw[2..6])
        {
            var nibble = HexValue(digit);
            if (nibble < 0)
            {
                return false;
            }

            value = (value << 4) | nibble;
        }

        unit = (char)value;
        return true;
    }

    private static int HexValue(byte digit) => digit switch
    {
        >= (byte)'0' and <= (byte)'9' => digit - '0',
        >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => digit - 'A' + 10,
        _ => -1,
    };
}
