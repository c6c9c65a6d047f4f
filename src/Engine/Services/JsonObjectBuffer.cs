using System.Buffers;
using System.Text.Json;

namespace HotelEngine.Services;

/// <summary>
/// Writes one compact JSON object at a time, in the form of <see cref="JsonFields.WriteObject"/>, into
/// a buffer kept for the next one: once the buffer has grown to the largest object written, writing
/// another allocates nothing. Used from one thread at a time.
/// </summary>
public sealed class JsonObjectBuffer
{
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _writer;

    public JsonObjectBuffer() => _writer = new Utf8JsonWriter(_buffer, JsonFields.WriterOptions);

    /// <summary>Forgets the object written before (also one left unfinished) and opens a new one, whose members the caller writes.</summary>
    public Utf8JsonWriter Start()
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        return _writer;
    }

    /// <summary>Closes the object and returns its UTF-8 text, valid until the next <see cref="Start"/>.</summary>
    public ReadOnlySpan<byte> Finish()
    {
        _writer.WriteEndObject();
        _writer.Flush();
        return _buffer.WrittenSpan;
    }
}
