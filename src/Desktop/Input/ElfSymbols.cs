using System.Buffers.Binary;
using System.Globalization;

namespace HotelDesktop.Input;

/// <summary>
/// Finds functions a loaded ELF library (Linux x64) holds but does not export, from its full symbol
/// table: raylib links GLFW in statically and exports none of it. A local function's address is the
/// library's load base plus its symbol value; the base follows from a function it does export.
/// </summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>
    /// The addresses of <paramref name="names"/> in the library that holds <paramref name="exportedAddress"/>,
    /// the address of its export <paramref name="exportedName"/>; null when the library cannot be read
    /// or lacks one of them.
    /// </summary>
    public static IntPtr[]? Find(IntPtr exportedAddress, string exportedName, IReadOnlyList<string> names)
    {
        if (!OperatingSystem.IsLinux() || LibraryPath(exportedAddress) is not { } path)
        {
            return null;
        }

        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var values = SymbolValues(file, [exportedName, .. names]);
        if (values is null || values.Contains(0UL))
        {
            return null;
        }

        var loadBase = (ulong)exportedAddress - values[0];
        return [.. values.Skip(1).Select(value => (IntPtr)(long)(loadBase + value))];
    }

    /// <summary>The file mapped at <paramref name="address"/>, from /proc/self/maps.</summary>
    private static string? LibraryPath(IntPtr address)
    {
        var wanted = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-', StringComparison.Ordinal);
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            if (dash < 0 || space < dash || slash < 0
                || !ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
            {
                continue;
            }

            if (wanted >= start && wanted < end)
            {
                return line[slash..];
            }
        }

        return null;
    }

    /// <summary>The symbol values of <paramref name="names"/> (0 for one not found), or null when <paramref name="file"/> is no 64-bit little-endian ELF with a symbol table.</summary>
    private static ulong[]? SymbolValues(ReadOnlySpan<byte> file, string[] names)
    {
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' || file[4] != 2 || file[5] != 1)
        {
            return null;
        }

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = Slice(file, sectionsAt + (i * sectionSize), sectionSize);
            if (section.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }

            var symbols = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var stringSection = Slice(file, sectionsAt + (link * sectionSize), sectionSize);
            if (stringSection.IsEmpty)
            {
                return null;
            }

            var strings = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(stringSection[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(stringSection[0x20..]));
            return Lookup(symbols, strings, names);
        }

        return null;
    }

    private static ulong[] Lookup(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, string[] names)
    {
        var values = new ulong[names.Length];
        var wanted = names.Select(System.Text.Encoding.ASCII.GetBytes).ToArray();
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.Slice(at, SymbolSize);
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt <= 0 || nameAt >= strings.Length)
            {
                continue;
            }

            var name = strings[nameAt..];
            var length = name.IndexOf((byte)0);
            name = length < 0 ? name : name[..length];
            for (var i = 0; i < names.Length; i++)
            {
                if (values[i] == 0 && name.SequenceEqual(wanted[i]))
                {
                    values[i] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
        }

        return values;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long start, long length) =>
        start < 0 || length < 0 || start + length > file.Length ? default : file.Slice((int)start, (int)length);
}
