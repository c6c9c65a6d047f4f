using System.Reflection;
using Jitter2.Collision;

namespace HotelEngine.Physics;

/// <summary>
/// Sizes the broad phase's table of candidate pairs for a world as small as ours. Jitter2 keeps the
/// pairs whose bounds may touch in an open-addressed table of at least 16,384 slots and walks every
/// slot in each step to find the pairs to test: about 13 µs a step, four fifths of a cleaning
/// room's physics, for the few dozen pairs there ever are. The library offers no setting for it, so
/// the empty table of a new tree is swapped for a small one. The table stays the library's own: it
/// grows back to the library's size by itself should pairs ever fill half of it.
/// </summary>
internal static class PairTable
{
    /// <summary>Slots of the small table: a cleaning room makes at most about 40 pairs at once.</summary>
    public const int Slots = 256;

    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly FieldInfo? s_pairs = typeof(DynamicTree).GetField("potentialPairs", Instance);
    private static readonly FieldInfo? s_slots = Type.GetType("Jitter2.Collision.PairHashSet, Jitter2")?.GetField("Slots", Instance);

    /// <summary>
    /// Gives the still empty <paramref name="tree"/> a table of <see cref="Slots"/> slots. Returns false,
    /// changing nothing, where the tree holds pairs already or this version of the library keeps them
    /// in another way.
    /// </summary>
    public static bool Shrink(DynamicTree tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        if (tree.HashSetInfo.Count != 0 || s_slots is not { FieldType.IsArray: true } slots || s_pairs?.GetValue(tree) is not { } pairs)
        {
            return false;
        }

        slots.SetValue(pairs, Array.CreateInstanceFromArrayType(slots.FieldType, Slots));
        return tree.HashSetInfo.TotalSize == Slots;
    }
}
