using HotelEngine.Scene;

namespace HotelDesktop;

/// <summary>
/// The runtime remembers the casts it has checked in one table for the whole process, which starts
/// small and is made anew at twice the size whenever it fills, up to a fixed size. Left alone, it
/// fills at the game's first casts of a new kind in play (the first guests looking up their parts),
/// and the new table, some 50 KB, is made in the middle of a level. Checking every kind of component
/// in the hotel against every class it is made of fills it to its full size while the hotel is built,
/// after which it only replaces entries.
/// </summary>
internal static class CastTable
{
    public static void Fill(World world)
    {
        var samples = new Dictionary<Type, Component>();
        foreach (var component in world.FindAll<Component>(includeInactive: true))
        {
            samples.TryAdd(component.GetType(), component);
        }

        var classes = new HashSet<Type>();
        foreach (var type in samples.Keys)
        {
            for (var kind = type; kind is not null; kind = kind.BaseType)
            {
                classes.Add(kind);
            }
        }

        foreach (var sample in samples.Values)
        {
            foreach (var kind in classes)
            {
                kind.IsInstanceOfType(sample);
            }
        }
    }
}
