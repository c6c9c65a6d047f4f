namespace HotelEngine.UI;

/// <summary>
/// Named float values an element hands to the host's drawing of it (its shader's inputs). Names are
/// turned into ids once, with <see cref="PropertyToId"/>, and looked up by id afterwards.
/// </summary>
public sealed class MaterialProperties
{
    private static readonly Dictionary<string, int> s_ids = [];
    private static readonly Lock s_idsLock = new();

    private readonly Dictionary<int, float> _floats = [];

    /// <summary>The id of a property name; the same name gives the same id in the whole process.</summary>
    public static int PropertyToId(string name)
    {
        lock (s_idsLock)
        {
            if (!s_ids.TryGetValue(name, out var id))
            {
                id = s_ids.Count + 1;
                s_ids.Add(name, id);
            }

            return id;
        }
    }

    public void SetFloat(int id, float value) => _floats[id] = value;

    /// <summary>The value set for <paramref name="id"/>, or <paramref name="fallback"/> when none was set.</summary>
    public float GetFloat(int id, float fallback = 0f) => _floats.TryGetValue(id, out var value) ? value : fallback;
}
