using System.Text;

/// <summary>
/// Writes one string in the .NET binary serialisation format (MS-NRBF): a serialisation header
/// record, one BinaryObjectString record holding the text, and a message-end record.
/// </summary>
internal static class NrbfStringWriter
{
    internal const byte SerializedStreamHeader = 0;
    internal const byte BinaryObjectString = 6;
    internal const byte MessageEnd = 11;
    internal const int RootId = 1;
    internal const int NoHeaders = -1;
    internal const int MajorVersion = 1;
    internal const int MinorVersion = 0;

    internal static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's bytes; text that is not valid UTF-16 (a lone surrogate) throws rather than being altered.</summary>
    public static byte[] Write(string text)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Utf8, leaveOpen: true))
        {
            writer.Write(SerializedStreamHeader);
            writer.Write(RootId);
            writer.Write(NoHeaders);
            writer.Write(MajorVersion);
            writer.Write(MinorVersion);
            writer.Write(BinaryObjectString);
            writer.Write(RootId);

            // A length-prefixed string: the UTF-8 byte count, 7 bits a byte, then the bytes.
            writer.Write(text);
            writer.Write(MessageEnd);
        }

        return memory.ToArray();
    }
}
