using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace HotelEngine.Services;

/// <summary>
/// The engine's JSON form of an object's saved fields: one compact object with a member per field,
/// in field order. Booleans are true or false, integers and floats JSON numbers (floats in their
/// shortest form that reads back to the same value), strings JSON strings, and vectors objects with
/// the number members "x", "y" (and "z"). A float that is not a number or infinite has no JSON
/// number, so it is written as the string "NaN", "Infinity" or "-Infinity" and read back from it.
/// </summary>
public static class JsonFields
{
    /// <summary>Only the escapes JSON requires, so that quotation marks read as \" in a saved file.</summary>
    private static readonly JsonWriterOptions s_writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The saved fields of <paramref name="target"/> as compact JSON text.</summary>
    public static string ToJson(ISerializedFields target) => WriteObject(target.WriteFields);

    /// <summary>One compact JSON object whose members <paramref name="writeMembers"/> writes, as text.</summary>
    public static string WriteObject(Action<Utf8JsonWriter> writeMembers)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            writer.WriteStartObject();
            writeMembers(writer);
            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// Overwrites the saved fields of <paramref name="target"/> from <paramref name="json"/>: each
    /// field the text holds in a fitting form is set, the rest keep their values, other members are
    /// ignored. Returns false, changing nothing, when the text is not a JSON object. Never throws on
    /// bad text.
    /// </summary>
    public static bool FromJsonOverwrite(string json, ISerializedFields target)
    {
        if (!TryParseObject(json, out var document))
        {
            return false;
        }

        using (document)
        {
            target.ReadFields(document.RootElement);
            return true;
        }
    }

    /// <summary>
    /// Parses <paramref name="json"/> as a JSON object; false on text that is not JSON, is another
    /// JSON value, nests too deep, or holds characters that have no UTF-8 form (lone surrogates).
    /// </summary>
    public static bool TryParseObject(string json, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out JsonDocument? document)
    {
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            document = null;
            return false;
        }

        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            document = null;
            return false;
        }

        return true;
    }

    /// <summary>The text of a JSON string (or none for JSON null); false for other values and for escapes of lone surrogates.</summary>
    public static bool TryGetString(JsonElement member, out string? text)
    {
        text = null;
        if (member.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (member.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        try
        {
            text = member.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Writes one member; the value's type is one of those listed on the class.</summary>
    public static void Write<T>(Utf8JsonWriter writer, string name, T value)
    {
        writer.WritePropertyName(name);
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case float number:
                WriteFloat(writer, number);
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case Vector2 vector:
                writer.WriteStartObject();
                WriteFloat(writer, "x", vector.X);
                WriteFloat(writer, "y", vector.Y);
                writer.WriteEndObject();
                break;
            case Vector3 vector:
                writer.WriteStartObject();
                WriteFloat(writer, "x", vector.X);
                WriteFloat(writer, "y", vector.Y);
                WriteFloat(writer, "z", vector.Z);
                writer.WriteEndObject();
                break;
            default:
                throw new NotSupportedException($"{typeof(T).Name} has no saved JSON form.");
        }
    }

    /// <summary>
    /// Reads the member <paramref name="name"/> of <paramref name="fields"/> as a <typeparamref name="T"/>.
    /// False when the member is missing or its value does not fit the type: a string for an integer,
    /// a number beyond 32 bits or with a fraction for an integer, a number beyond a float's range.
    /// </summary>
    public static bool TryRead<T>(JsonElement fields, string name, out T value)
    {
        value = default!;
        if (fields.ValueKind != JsonValueKind.Object || !fields.TryGetProperty(name, out var member))
        {
            return false;
        }

        if (!TryConvert(member, typeof(T), out var converted))
        {
            return false;
        }

        value = (T)converted!;
        return true;
    }

    private static bool TryConvert(JsonElement member, Type type, out object? converted)
    {
        converted = null;
        if (type == typeof(bool))
        {
            if (member.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                converted = member.GetBoolean();
                return true;
            }

            return false;
        }

        if (type == typeof(int))
        {
            if (member.ValueKind == JsonValueKind.Number && member.TryGetInt32(out var number))
            {
                converted = number;
                return true;
            }

            return false;
        }

        if (type == typeof(float))
        {
            if (TryReadFloat(member, out var number))
            {
                converted = number;
                return true;
            }

            return false;
        }

        if (type == typeof(string))
        {
            if (TryGetString(member, out var text))
            {
                converted = text;
                return true;
            }

            return false;
        }

        if (type == typeof(Vector2))
        {
            if (TryReadFloat(member, "x", out var x) && TryReadFloat(member, "y", out var y))
            {
                converted = new Vector2(x, y);
                return true;
            }

            return false;
        }

        if (type == typeof(Vector3))
        {
            if (TryReadFloat(member, "x", out var x) && TryReadFloat(member, "y", out var y) && TryReadFloat(member, "z", out var z))
            {
                converted = new Vector3(x, y, z);
                return true;
            }

            return false;
        }

        return false;
    }

    private static bool TryReadFloat(JsonElement vector, string name, out float value)
    {
        value = 0f;
        return vector.ValueKind == JsonValueKind.Object
            && vector.TryGetProperty(name, out var member)
            && TryReadFloat(member, out value);
    }

    private static bool TryReadFloat(JsonElement member, out float value)
    {
        value = 0f;
        switch (member.ValueKind)
        {
            case JsonValueKind.Number:
                if (member.TryGetDouble(out var number) && float.IsFinite((float)number))
                {
                    value = (float)number;
                    return true;
                }

                return false;
            case JsonValueKind.String:
                TryGetString(member, out var text);
                switch (text)
                {
                    case "NaN":
                        value = float.NaN;
                        return true;
                    case "Infinity":
                        value = float.PositiveInfinity;
                        return true;
                    case "-Infinity":
                        value = float.NegativeInfinity;
                        return true;
                }

                return false;
            default:
                return false;
        }
    }

    private static void WriteFloat(Utf8JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        WriteFloat(writer, value);
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsNaN(value))
        {
            writer.WriteStringValue("NaN");
        }
        else if (float.IsPositiveInfinity(value))
        {
            writer.WriteStringValue("Infinity");
        }
        else if (float.IsNegativeInfinity(value))
        {
            writer.WriteStringValue("-Infinity");
        }
        else
        {
            writer.WriteNumberValue(value);
        }
    }
}
