namespace HotelEngine.Rendering;

/// <summary>
/// A few named values a renderer sets over its material's own (an arc in degrees, an emission
/// colour), which the host's drawing of it reads. Setting a name again replaces its value; once a
/// name is set, setting it again allocates nothing.
/// </summary>
public sealed class PropertyOverrides
{
    private readonly List<Entry<float>> _floats = [];
    private readonly List<Entry<Color>> _colors = [];
    private readonly ShapeRenderer? _owner;

    public PropertyOverrides()
    {
    }

    /// <summary>The overrides of <paramref name="owner"/>, which is drawn anew when they change.</summary>
    internal PropertyOverrides(ShapeRenderer owner) => _owner = owner;

    /// <summary>How many values are set, floats and colours together.</summary>
    public int Count => _floats.Count + _colors.Count;

    public void SetFloat(string name, float value)
    {
        Set(_floats, name, value);
        _owner?.Changed();
    }

    public void SetColor(string name, Color value)
    {
        Set(_colors, name, value);
        _owner?.Changed();
    }

    public bool TryGetFloat(string name, out float value) => TryGet(_floats, name, out value);

    public bool TryGetColor(string name, out Color value) => TryGet(_colors, name, out value);

    /// <summary>Removes every value: the material's own hold again.</summary>
    public void Clear()
    {
        _floats.Clear();
        _colors.Clear();
        _owner?.Changed();
    }

    private static void Set<T>(List<Entry<T>> entries, string name, T value)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Name == name)
            {
                entries[i] = new Entry<T>(name, value);
                return;
            }
        }

        entries.Add(new Entry<T>(name, value));
    }

    private static bool TryGet<T>(List<Entry<T>> entries, string name, out T value)
    {
        foreach (var entry in entries)
        {
            if (entry.Name == name)
            {
                value = entry.Value;
                return true;
            }
        }

        value = default!;
        return false;
    }

    private readonly record struct Entry<T>(string Name, T Value);
}
