using System.Text;
using System.Text.Json;

namespace HotelEngine.Services;

/// <summary>
/// The integer preferences kept between runs in one JSON file of the data folder, for example
/// {"level_count":3}. Every change is written through at once (atomically, see
/// <see cref="AtomicFile"/>), so a crash loses nothing; the text is written into a kept buffer, so a
/// write allocates only the file's handle. A missing or damaged file starts empty; a file that
/// cannot be written is reported on the log and tried again at the next change or
/// <see cref="Save"/>. Nothing here throws into the game.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string DefaultFileName = "preferences.json";

    private readonly Dictionary<string, int> _values = [];
    private readonly string _path;
    private readonly AtomicFileWriter _writer;
    private readonly JsonObjectBuffer _json = new();
    private readonly PlatformLog? _log;
    private bool _pending;

    public FilePreferences(DataFolder folder, PlatformLog? log = null, string fileName = DefaultFileName)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _path = folder.PathOf(fileName);
        _writer = new AtomicFileWriter(_path);
        _log = log;
        ReadFile();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value && !_pending)
        {
            return;
        }

        _values[key] = value;
        _pending = true;
        Save();
    }

    public void Save()
    {
        if (!_pending)
        {
            return;
        }

        try
        {
            _writer.Write(ToJson());
            _pending = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"Preferences could not be written to '{_path}': {exception.Message}");
        }
    }

    /// <summary>The preferences as the file's UTF-8 text, written into a kept buffer.</summary>
    private ReadOnlySpan<byte> ToJson()
    {
        var writer = _json.Start();
        foreach (var (key, value) in _values)
        {
            writer.WriteNumber(key, value);
        }

        return _json.Finish();
    }

    private void ReadFile()
    {
        string text;
        try
        {
            if (!File.Exists(_path))
            {
                return;
            }

            text = File.ReadAllText(_path, Encoding.UTF8);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"Preferences could not be read from '{_path}': {exception.Message}");
            return;
        }

        if (!JsonFields.TryParseObject(text, out var document))
        {
            _log?.Warning($"Preferences in '{_path}' are damaged; starting without them.");
            return;
        }

        using (document)
        {
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // A name that does not decode (an escaped lone surrogate) is no key the game could ask for.
                if (JsonFields.TryGetName(member, out var key)
                    && member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var value))
                {
                    _values[key] = value;
                }
            }
        }
    }
}
