using System.Numerics;

/// <summary>
/// The guests of one look, made once and reused: a guest that has left the hotel (inactive) is put
/// back as it was made, moved to the back of the frame order and sent in again, so guests coming
/// and going allocate nothing. Kept guests wait under an inactive holder, created but never enabled.
/// </summary>
internal sealed class GuestPool(Template template, Transform holder)
{
    private readonly List<Guest> _guests = [];

    public Template Template => template;

    /// <summary>Makes guests until <paramref name="count"/> are kept.</summary>
    public void Fill(World world, int count)
    {
        while (_guests.Count < count)
        {
            Make(world);
        }
    }

    /// <summary>An inactive guest of this look, new if every one is in the hotel, reset and under <paramref name="parent"/> at the end, at <paramref name="position"/>; not yet active.</summary>
    public SceneObject Take(World world, Transform parent, Vector3 position)
    {
        var guest = FirstFree() ?? Make(world);
        var transform = guest.Object.Transform;
        transform.SetParent(holder);
        world.Reuse(guest.Object);
        guest.Reset();
        transform.SetParent(parent);
        transform.Position = position;
        transform.Rotation = Quaternion.Identity;
        return guest.Object;
    }

    /// <summary>Sends every guest of this look away, as a new play begins: they stop at once and wait under the holder.</summary>
    public void ParkAll()
    {
        foreach (var guest in _guests)
        {
            guest.Object.SetActive(false);
            guest.Reset();
            guest.Object.Transform.SetParent(holder);
        }
    }

    private Guest? FirstFree()
    {
        foreach (var guest in _guests)
        {
            if (!guest.Object.ActiveSelf && guest.Object.IsAlive)
            {
                return guest;
            }
        }

        return null;
    }

    private Guest Make(World world)
    {
        var made = world.Instantiate(template, holder.Position, Quaternion.Identity, holder);
        made.SetActive(false);
        world.Preload(made);

        // The guest's subscriptions while it is in the hotel find room in the shared channels and tasks.
        foreach (var component in made.GetComponentsInChildren<Component>(includeInactive: true))
        {
            component.ReserveHolds();
        }
        var guest = new Guest(made, [.. made.GetComponentsInChildren<IArrivalReset>(includeInactive: true)]);
        _guests.Add(guest);
        return guest;
    }

    private sealed record Guest(SceneObject Object, IArrivalReset[] Parts)
    {
        public void Reset()
        {
            foreach (var part in Parts)
            {
                part.ResetForArrival();
            }
        }
    }
}
