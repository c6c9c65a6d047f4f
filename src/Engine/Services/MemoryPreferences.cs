namespace HotelEngine.Services;

/// <summary>Preferences kept in memory only: for tests and for a run that must leave no trace.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, int> _values = [];

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public void Save()
    {
    }
}
