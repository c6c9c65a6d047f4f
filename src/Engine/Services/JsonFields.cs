using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;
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
    internal static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The saved fields of <paramref name="target"/> as compact JSON text.</summary>
    public static string ToJson(ISerializedFields target) => WriteObject(target.WriteFields);

    /// <summary>One compact JSON object whose members <paramref name="writeMembers"/> writes, as text.</summary>
    public static string WriteObject(Action<Utf8JsonWriter> writeMembers)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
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
    public static bool FromJsonOverwrite(string json, ISerializedFields target) => FromJsonOverwrite(json, target, out _);

    /// <summary>
    /// As <see cref="FromJsonOverwrite(string, ISerializedFields)"/>; <paramref name="everyFieldFitted"/>
    /// is false when the text held a field in a form that does not fit it (that field kept its value).
    /// </summary>
    public static bool FromJsonOverwrite(string json, ISerializedFields target, out bool everyFieldFitted)
    {
        everyFieldFitted = false;
        if (!TryParseObject(json, out var document))
        {
            return false;
        }

        using (document)
        {
            everyFieldFitted = target.ReadFields(document.RootElement);
            return true;
        }
    }

    /// <summary>
    /// Parses <paramref name="json"/> as a JSON object; false on text that is not JSON, is another
    /// JSON value, nests too deep, or holds characters that have no UTF-8 form (lone surrogates).
    /// </summary>
    public static bool TryParseObject(string json, [NotNullWhen(true)] out JsonDocument? document)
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

        // The raw form of a string value holds its quotation marks.
        var raw = JsonMarshal.GetRawUtf8Value(member);
        return JsonStringDecoder.TryDecode(raw[1..^1], out text);
    }

    /// <summary>
    /// The value of the member <paramref name="name"/> of the object <paramref name="element"/>; of
    /// several such members, the last. Members whose names do not decode (an escaped lone surrogate)
    /// are passed over, so a look-up never throws, whatever the text.
    /// </summary>
    public static bool TryGetMember(JsonElement element, string name, out JsonElement value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        var found = false;
        foreach (var member in element.EnumerateObject())
        {
            if (TryGetName(member, out var memberName) && memberName == name)
            {
                value = member.Value;
                found = true;
            }
        }

        return found;
    }

    /// <summary>The decoded name of <paramref name="member"/>; false when it names a lone surrogate or is not text.</summary>
    public static bool TryGetName(JsonProperty member, [NotNullWhen(true)] out string? name) =>
        JsonStringDecoder.TryDecode(JsonMarshal.GetRawUtf8PropertyName(member), out name);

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
    /// Sets <paramref name="field"/> from the member <paramref name="name"/> of <paramref name="fields"/>
    /// when it holds a <typeparamref name="T"/>. Returns false only when the member is there but its
    /// value does not fit the type (a string for an integer, a number beyond 32 bits or with a fraction
    /// for an integer, a number beyond a float's range); the field then keeps its value. A missing
    /// member leaves the field as it is and returns true.
    /// </summary>
    public static bool ReadField<T>(JsonElement fields, string name, ref T field)
    {
        if (!TryGetMember(fields, name, out var member))
        {
            return true;
        }

        if (!TryConvert(member, typeof(T), out var converted))
        {
            return false;
        }

        field = (T)converted!;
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
        return TryGetMember(vector, name, out var member) && TryReadFloat(member, out value);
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
