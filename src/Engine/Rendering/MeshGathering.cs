using System.Runtime.InteropServices;

namespace HotelEngine.Rendering;

/// <summary>
/// Meshes gathered for a render list, opaque and see-through apart, each put in drawing order by
/// <see cref="Order"/>: opaque nearest first, see-through farthest first, and at equal depth in the
/// order they were gathered. Its lists are kept, so gathering the same meshes again allocates nothing;
/// they start with room for a busy level, so that more guests coming in do not grow them during play.
/// </summary>
internal sealed class MeshGathering
{
    /// <summary>Opaque meshes there is room for from the start: a busy level draws about 300.</summary>
    internal const int OpaqueRoom = 1024;

    /// <summary>See-through meshes there is room for from the start.</summary>
    internal const int TransparentRoom = 256;

    /// <summary>
    /// Sorting with no comparison of its own makes a delegate per sort in a natively compiled game;
    /// with this one, made once, the sort allocates nothing in any build.
    /// </summary>
    private static readonly Comparison<long> s_ascending = static (a, b) => a.CompareTo(b);

    private readonly List<MeshItem> _gathered = new(OpaqueRoom + TransparentRoom);
    private readonly List<MeshItem> _opaque = new(OpaqueRoom);
    private readonly List<MeshItem> _transparent = new(TransparentRoom);
    private long[] _opaqueKeys = new long[OpaqueRoom];
    private long[] _transparentKeys = new long[TransparentRoom];
    private int _opaqueCount;
    private int _transparentCount;

    public List<MeshItem> Opaque => _opaque;

    public List<MeshItem> Transparent => _transparent;

    public void Clear()
    {
        _gathered.Clear();
        _opaque.Clear();
        _transparent.Clear();
        _opaqueCount = 0;
        _transparentCount = 0;
    }

    public void Add(in MeshItem item, bool seeThrough)
    {
        var index = _gathered.Count;
        _gathered.Add(item);
        if (seeThrough)
        {
            AddKey(ref _transparentKeys, ref _transparentCount, SortKey(-item.Depth, index));
        }
        else
        {
            AddKey(ref _opaqueKeys, ref _opaqueCount, SortKey(item.Depth, index));
        }
    }

    public void Order()
    {
        OrderInto(_opaqueKeys, _opaqueCount, _opaque);
        OrderInto(_transparentKeys, _transparentCount, _transparent);
    }

    /// <summary>
    /// Fills <paramref name="into"/> with two ordered lists woven into one order: by depth, nearest
    /// or farthest first, and at equal depth <paramref name="first"/>'s meshes before <paramref name="second"/>'s.
    /// </summary>
    public static void Merge(List<MeshItem> first, List<MeshItem> second, List<MeshItem> into, bool nearestFirst)
    {
        into.Clear();
        var a = CollectionsMarshal.AsSpan(first);
        var b = CollectionsMarshal.AsSpan(second);
        var i = 0;
        var j = 0;
        while (i < a.Length && j < b.Length)
        {
            var takeSecond = nearestFirst ? b[j].Depth < a[i].Depth : b[j].Depth > a[i].Depth;
            into.Add(takeSecond ? b[j++] : a[i++]);
        }

        for (; i < a.Length; i++)
        {
            into.Add(a[i]);
        }

        for (; j < b.Length; j++)
        {
            into.Add(b[j]);
        }
    }

    /// <summary>
    /// A key that sorts by <paramref name="depth"/> first and by the order of gathering second, so
    /// that meshes at the same depth keep their order from frame to frame.
    /// </summary>
    private static long SortKey(float depth, int index)
    {
        var bits = BitConverter.SingleToInt32Bits(depth);
        bits ^= (bits >> 31) & int.MaxValue;
        return ((long)bits << 32) | (uint)index;
    }

    private static void AddKey(ref long[] keys, ref int count, long key)
    {
        if (count == keys.Length)
        {
            Array.Resize(ref keys, keys.Length * 2);
        }

        keys[count++] = key;
    }

    private void OrderInto(long[] keys, int count, List<MeshItem> into)
    {
        keys.AsSpan(0, count).Sort(s_ascending);
        for (var i = 0; i < count; i++)
        {
            into.Add(_gathered[(int)(uint)keys[i]]);
        }
    }
}
