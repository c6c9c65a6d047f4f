using System.Text.Json;

namespace HotelEngine.Services;

/// <summary>
/// An object whose saved fields the engine writes as JSON and reads back over the object
/// (see <see cref="JsonFields"/>).
/// </summary>
public interface ISerializedFields
{
    /// <summary>Writes every saved field as a member of the open JSON object, in field order.</summary>
    void WriteFields(Utf8JsonWriter writer);

    /// <summary>
    /// Sets every saved field that <paramref name="fields"/> holds in a form that fits it; the others
    /// keep their values. False when the text held a field in a form that does not fit it.
    /// </summary>
    bool ReadFields(JsonElement fields);
}
