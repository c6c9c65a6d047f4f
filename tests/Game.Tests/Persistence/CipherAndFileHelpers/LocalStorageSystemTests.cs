/*
 * Tests the local storage system on a temporary folder, both its plain UTF-8 files and its string
 * files in the .NET binary serialization format. String files are checked against the platform's
 * own decoder, against exact bytes and against a set of malformed variants. The write, read,
 * exists and delete calls share one name space in the data folder, and names that are not plain
 * file names are refused. Malformed string content reads as null, whereas a missing file throws.
 */
using System.Formats.Nrbf;
using HotelTestSupport;
using Kestrow.Systems.LocalStorage;

namespace HotelGame.Tests.Persistence.CipherAndFileHelpers;

public sealed class LocalStorageSystemTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly LocalStorageSystem _storage;

    public LocalStorageSystemTests() => _storage = _test.World.Load(new LocalStorageSystem { name = "LocalStorage" });

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The long texts test the length prefix, which stores 7 bits per byte: 300 bytes need two
    /// prefix bytes, and 70,000 times é is 140,000 bytes in UTF-8 and needs three.
    /// </summary>
    public static TheoryData<string> Texts => new() { "", "Hotel", "Crème brûlée – 東京 🏨", new string('x', 300), new string('é', 70_000) };

    [Fact]
    public void Plain_files_are_written_as_utf8_without_a_byte_order_mark_and_replaced_whole()
    {
        Assert.Equal(_test.World.DataFolder.Path, _storage.Path);
        Assert.False(_storage.FileExists("notes.txt"));

        _storage.WriteFile("notes.txt", "a longer first text, é");
        _storage.WriteFile("notes.txt", "é");

        Assert.True(_storage.FileExists("notes.txt"));
        Assert.Equal("é", _storage.ReadFile("notes.txt"));
        // Two bytes in all: no EF BB BF in front, and nothing left of the longer first text.
        Assert.Equal([0xC3, 0xA9], File.ReadAllBytes(Path.Combine(_test.DataPath, "notes.txt")));

        _storage.Delete("notes.txt");
        Assert.False(_storage.FileExists("notes.txt"));
        // Deleting a file that is already gone must not throw, unlike reading it.
        _storage.Delete("notes.txt");
        Assert.Throws<FileNotFoundException>(() => _storage.ReadFile("notes.txt"));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void String_files_read_back_and_are_what_dotnets_own_reader_of_the_format_sees(string text)
    {
        _storage.WriteFileEncrypted("text.bin", text);

        Assert.Equal(text, _storage.ReadFileEncrypted("text.bin"));
        using var file = File.OpenRead(Path.Combine(_test.DataPath, "text.bin"));
        var record = NrbfDecoder.Decode(file, leaveOpen: true);
        Assert.Equal(SerializationRecordType.BinaryObjectString, record.RecordType);
        Assert.Equal(text, Assert.IsType<PrimitiveTypeRecord<string>>(record, exactMatch: false).Value);
        // Reaching the end shows that nothing follows the record that closes the stream.
        Assert.Equal(file.Length, file.Position);
    }

    [Fact]
    public void A_string_file_holds_the_header_one_string_record_and_the_end_record()
    {
        _storage.WriteFileEncrypted("hi.bin", "hi");

        // The first row is the 17-byte header: record type, root id 1, header id -1, version 1 and
        // 0, with integers in little-endian order. The second is string record 6 with object id 1,
        // length 2 and the text; 0x0B ends the stream.
        byte[] expected =
        [
            0x00, 0x01, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0, 0, 0, 0x00, 0, 0, 0,
            0x06, 0x01, 0, 0, 0, 0x02, (byte)'h', (byte)'i',
            0x0B,
        ];
        Assert.Equal(expected, File.ReadAllBytes(Path.Combine(_test.DataPath, "hi.bin")));
    }

    [Fact]
    public void A_shorter_string_over_a_longer_one_leaves_no_trace()
    {
        _storage.WriteFileEncrypted("text.bin", new string('L', 500));
        _storage.WriteFileEncrypted("text.bin", "short");
        _storage.WriteFileEncrypted("fresh.bin", "short");

        Assert.Equal("short", _storage.ReadFileEncrypted("text.bin"));
        // Comparing with a file that was never longer catches leftover bytes that the reader might
        // skip.
        Assert.Equal(File.ReadAllBytes(Path.Combine(_test.DataPath, "fresh.bin")), File.ReadAllBytes(Path.Combine(_test.DataPath, "text.bin")));
    }

    /// <summary>
    /// Indexes refer to the 26 bytes of the valid file: 9 starts the major version, 17 is the
    /// record type, 18 the object id, 22 the length, 23 and 24 the text, 25 the end. A length of
    /// 0x7F claims 127 bytes where 3 remain, and 0xC3 at 23 opens a two-byte character that the
    /// following i cannot complete.
    /// </summary>
    public static TheoryData<string, byte[]> NotOneString => new()
    {
        { "empty", [] },
        { "garbage", "{\"level\": 3}"u8.ToArray() },
        { "header only", Valid()[..17] },
        { "cut off text", Valid()[..^3] },
        { "no end record", Valid()[..^1] },
        { "trailing byte", [.. Valid(), 0x0B] },
        { "root id of another object", With(Valid(), 18, 0x02) },
        { "other version", With(Valid(), 9, 0x02) },
        { "length beyond the end", With(Valid(), 22, 0x7F) },
        { "overlong length", [.. Valid()[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01] },
        { "bad utf-8", With(Valid(), 23, 0xC3) },
        { "an int32 record", [.. Valid()[..17], 0x08, 0x08, 0x2A, 0, 0, 0, 0x0B] },
        { "two strings", [.. Valid()[..^1], 0x06, 0x02, 0, 0, 0, 0x01, (byte)'x', 0x0B] },
    };

    [Theory]
    [MemberData(nameof(NotOneString))]
    public void The_string_reader_refuses_anything_but_one_string_record(string what, byte[] content)
    {
        File.WriteAllBytes(Path.Combine(_test.DataPath, "other.bin"), content);

        // Refusal is a null result, not an exception, so callers have to check for it.
        Assert.True(_storage.ReadFileEncrypted("other.bin") is null, what);
    }

    [Fact]
    public void Reading_a_missing_string_file_reaches_the_caller() =>
        Assert.Throws<FileNotFoundException>(() => _storage.ReadFileEncrypted("missing.bin"));

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("sub/file.txt")]
    [InlineData("..")]
    [InlineData("")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => _storage.WriteFile(name, "x"));
        Assert.Throws<ArgumentException>(() => _storage.WriteFileEncrypted(name, "x"));
        Assert.Throws<ArgumentException>(() => _storage.FileExists(name));
        Assert.Throws<ArgumentException>(() => _storage.Delete(name));
    }

    /// <summary>The bytes of the string "hi", as written by the file helper.</summary>
    private static byte[] Valid() =>
        [0x00, 0x01, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0, 0, 0, 0x00, 0, 0, 0, 0x06, 0x01, 0, 0, 0, 0x02, (byte)'h', (byte)'i', 0x0B];

    /// <summary>
    /// Changes the array in place and returns it, which works here because Valid builds a new array
    /// at each call.
    /// </summary>
    private static byte[] With(byte[] bytes, int index, byte value)
    {
        bytes[index] = value;
        return bytes;
    }
}
