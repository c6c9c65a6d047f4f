using System.Text;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

/// <summary>
/// The saved variables and the text of the save file: one JSON object with a member per variable,
/// named after the variable's asset, whose value is a JSON string holding the variable's saved
/// fields as JSON text, e.g. {"Score":"{\"defaultValue\":0,\"val\":40}"}.
/// </summary>
public sealed class StoredGameData
{
    private const string EntryLogOpening = "Added data [";
    private const string EntryLogBetween = " - ";
    private const string EntryLogClosing = "]";

    /// <summary>The saved variables, in file order; their asset names are the file's keys.</summary>
    internal List<Variable> _dataVariables = [];

    private readonly JsonObjectBuffer _file = new();
    private readonly JsonObjectBuffer _fields = new();

    /// <summary>The log line of one entry, kept for the next.</summary>
    private char[] _entryLogLine = new char[256];

    /// <summary>
    /// The file's text as UTF-8, in a buffer kept for the next save (it holds this text until then).
    /// Each variable's entry is also written to the platform log. Once the buffers have grown to a
    /// save's size, a save allocates nothing.
    /// </summary>
    public ReadOnlySpan<byte> Save()
    {
        var file = _file.Start();
        foreach (var variable in _dataVariables)
        {
            variable.WriteFields(_fields.Start());
            var fields = _fields.Finish();
            LogEntry(variable.name, fields);
            file.WriteString(variable.name, fields);
        }

        return _file.Finish();
    }

    /// <summary>
    /// Overwrites the listed variables from a file's text. Text that is not a JSON object with members
    /// changes nothing. An entry that is not a string holding a JSON object is rejected with a warning
    /// and its variable keeps its value; a field whose value does not fit the variable is rejected the
    /// same way and keeps its value, while the entry's other fields are taken. Members whose names do
    /// not decode (an escaped lone surrogate) are passed over. Never throws on bad text.
    /// </summary>
    /// <returns>
    /// False when the text is damaged: it is not a JSON object, or holds a member name that does not
    /// decode, or a listed variable's entry or field was rejected. An empty object is whole.
    /// </returns>
    public bool Load(string jsonContent)
    {
        if (!JsonFields.TryParseObject(jsonContent, out var document))
        {
            NoData();
            return false;
        }

        using (document)
        {
            var root = document.RootElement;
            var members = 0;
            var whole = true;
            foreach (var member in root.EnumerateObject())
            {
                members++;
                whole &= JsonFields.TryGetName(member, out _);
            }

            if (members == 0)
            {
                NoData();
                return true;
            }

            foreach (var variable in _dataVariables)
            {
                if (!JsonFields.TryGetMember(root, variable.name, out var entry))
                {
                    continue;
                }

                if (!JsonFields.TryGetString(entry, out var fields)
                    || fields is null
                    || !JsonFields.FromJsonOverwrite(fields, variable, out var everyFieldFitted))
                {
                    SavedDataWarning.Rejected(variable.name, "the entry is no JSON string holding an object; the variable keeps its value");
                    whole = false;
                    continue;
                }

                if (!everyFieldFitted)
                {
                    SavedDataWarning.Rejected(variable.name, "a field does not fit the variable; that field keeps its value");
                    whole = false;
                }

                if (variable is IntVariable)
                {
                    variable.onValueChanged.Fire();
                }
            }

            return whole;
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

    private void LogEntry(string name, ReadOnlySpan<byte> fields)
    {
        var length = EntryLogOpening.Length + name.Length + EntryLogBetween.Length + Encoding.UTF8.GetCharCount(fields) + EntryLogClosing.Length;
        if (_entryLogLine.Length < length)
        {
            _entryLogLine = new char[Math.Max(length, 2 * _entryLogLine.Length)];
        }

        var line = _entryLogLine.AsSpan();
        var at = 0;
        Append(line, ref at, EntryLogOpening);
        Append(line, ref at, name);
        Append(line, ref at, EntryLogBetween);
        at += Encoding.UTF8.GetChars(fields, line[at..]);
        Append(line, ref at, EntryLogClosing);
        Log.Unprefixed(line[..at]);
    }

    private static void Append(Span<char> line, ref int at, string text)
    {
        text.CopyTo(line[at..]);
        at += text.Length;
    }

    private static void NoData() => Log.Unprefixed("No data found. Data system continues");
}
