using System.Text.Json;
using Kestrow.Systems.Utility;

namespace Kestrow.Systems.Core.ReactiveVariables;

/// <summary>
/// A variable of one value type. Its saved fields are <see cref="defaultValue"/> and <see cref="val"/>,
/// in that order.
/// </summary>
public abstract class ReactiveVariable<T> : Variable
{
    public T defaultValue = default!;

    /// <summary>The current value.</summary>
    protected T val = default!;

    public override void ResetValue()
    {
        base.ResetValue();
        SetValEventless(defaultValue);
    }

    /// <summary>Every write notifies, also when the value does not change.</summary>
    public virtual T Value
    {
        get => val;
        set
        {
            val = value;
            onValueChanged.Fire();
        }
    }

    /// <summary>Sets the value without notifying anyone.</summary>
    public virtual void SetValEventless(T newValue) => val = newValue;

    public override void WriteFields(Utf8JsonWriter writer)
    {
        JsonFields.Write(writer, nameof(defaultValue), defaultValue);
        JsonFields.Write(writer, nameof(val), val);
    }

    public override bool ReadFields(JsonElement fields)
    {
        var defaultFitted = JsonFields.ReadField(fields, nameof(defaultValue), ref defaultValue);
        var valueFitted = JsonFields.ReadField(fields, nameof(val), ref val);
        return defaultFitted && valueFitted;
    }
}
