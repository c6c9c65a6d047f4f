/// <summary>
/// A dictionary that is stored with the asset or component holding it as two parallel lists: entry i
/// of <see cref="keyData"/> and entry i of <see cref="valueData"/> form one pair.
/// </summary>
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>The stored keys; authored content fills them as the editor would.</summary>
    internal readonly List<TKey> keyData = [];

    internal readonly List<TValue> valueData = [];

    /// <summary>Before the holder is stored: the lists become the pairs, in enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (var (key, value) in this)
        {
            keyData.Add(key);
            valueData.Add(value);
        }
    }

    /// <summary>
    /// After the holder is loaded: the pairs come from the lists. A repeated key keeps its later
    /// value; entries of the longer list beyond the shorter one are ignored.
    /// </summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (var i = 0; i < keyData.Count && i < valueData.Count; i++)
        {
            this[keyData[i]] = valueData[i];
        }
    }
}
