using Kestrow.Systems.Utility;

namespace Kestrow.Systems.Core.ReactiveVariables;

/// <summary>
/// A shared value asset. Writing the value announces the change on <see cref="onValueChanged"/>;
/// the storage system saves and loads variables through their saved fields.
/// </summary>
public abstract class Variable : Asset, ISerializedFields
{
    /// <summary>Called after every write of the value; the callbacks read the value themselves.</summary>
    public CallbackList onValueChanged = new();

    public virtual void ResetValue()
    {
    }

    public abstract void WriteFields(System.Text.Json.Utf8JsonWriter writer);

    public abstract bool ReadFields(System.Text.Json.JsonElement fields);
}
