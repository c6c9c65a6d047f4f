using System.Text.Json;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

/// <summary>
/// The saved variables and the text of the save file: one JSON object with a member per variable,
/// named after the variable's asset, whose value is a JSON string holding the variable's saved
/// fields as JSON text, e.g. {"Score":"{\"defaultValue\":0,\"val\":40}"}.
/// </summary>
public sealed class StoredGameData
{
    /// <summary>The saved variables, in file order; their asset names are the file's keys.</summary>
    internal List<Variable> _dataVariables = [];

    /// <summary>The file's text. Each variable's entry is also written to the platform log.</summary>
    public string Save() => JsonFields.WriteObject(writer =>
    {
        foreach (var variable in _dataVariables)
        {
            var json = JsonFields.ToJson(variable);
            Log.Unprefixed("Added data [" + variable.name + " - " + json + "]");
            writer.WriteString(variable.name, json);
        }
    });

    /// <summary>
    /// Overwrites the listed variables from a file's text. Text that is not a JSON object with members
    /// changes nothing. An entry that is not a string holding a JSON object is skipped with a warning;
    /// a field whose value does not fit the variable keeps its value. Never throws on bad text.
    /// </summary>
    public void Load(string jsonContent)
    {
        if (!JsonFields.TryParseObject(jsonContent, out var document))
        {
            NoData();
            return;
        }

        using (document)
        {
            var root = document.RootElement;
            if (!root.EnumerateObject().Any())
            {
                NoData();
                return;
            }

            foreach (var variable in _dataVariables)
            {
                if (!root.TryGetProperty(variable.name, out var entry))
                {
                    continue;
                }

                if (entry.ValueKind != JsonValueKind.String
                    || !JsonFields.TryGetString(entry, out var fields)
                    || !JsonFields.FromJsonOverwrite(fields!, variable))
                {
                    Log.Warning("Saved data of " + variable.name + " is unreadable; it keeps its value");
                    continue;
                }

                if (variable is IntVariable)
                {
                    variable.onValueChanged.Fire();
                }
            }
        }
    }

    /// <summary>Every listed variable returns to its default, silently. The file is not written.</summary>
    public void Reset()
    {
        foreach (var variable in _dataVariables)
        {
            variable.ResetValue();
        }
    }

    private static void NoData() => Log.Unprefixed("No data found. Data system continues");
}
