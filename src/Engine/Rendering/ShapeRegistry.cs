namespace HotelEngine.Rendering;

/// <summary>
/// A world's enabled shape renderers, split into the moving ones, which a render list looks at in
/// every fill, and the still ones, whose meshes it keeps from fill to fill. A still shape is woken
/// (back among the moving) as soon as it moves, changes its look or is destroyed; the enabled lights
/// are listed here too. Adding, waking and removing cost constant time.
/// </summary>
internal sealed class ShapeRegistry
{
    /// <summary>Shapes each list has room for from the start: the hotel in play enables under a thousand.</summary>
    internal const int Room = 2048;

    private readonly List<ShapeRenderer> _moving = new(Room);
    private readonly List<ShapeRenderer> _still = new(Room);

    public List<ShapeRenderer> Moving => _moving;

    public List<ShapeRenderer> Still => _still;

    /// <summary>Enabled lights, in the order they were enabled.</summary>
    public List<DirectionalLight> Lights { get; } = [];

    /// <summary>Changes whenever a shape joins or leaves the still ones.</summary>
    public int StillVersion { get; private set; }

    public void Add(ShapeRenderer shape)
    {
        if (shape.Slot < 0)
        {
            Put(_moving, shape);
        }
    }

    public void Remove(ShapeRenderer shape)
    {
        if (shape.Slot < 0)
        {
            return;
        }

        if (shape.IsStill)
        {
            StillVersion++;
        }

        Take(shape.IsStill ? _still : _moving, shape);
    }

    /// <summary>A still shape changed: it is moving again and starts counting its still fills anew.</summary>
    public void Wake(ShapeRenderer shape)
    {
        if (shape.Slot < 0 || !shape.IsStill)
        {
            return;
        }

        Take(_still, shape);
        shape.IsStill = false;
        shape.Drawn.StillFills = 0;
        Put(_moving, shape);
        StillVersion++;
    }

    /// <summary>A moving shape has stayed as it is long enough: its meshes are kept from now on.</summary>
    public void Settle(ShapeRenderer shape)
    {
        if (shape.Slot < 0 || shape.IsStill)
        {
            return;
        }

        Take(_moving, shape);
        shape.IsStill = true;
        Put(_still, shape);
        StillVersion++;
    }

    private static void Put(List<ShapeRenderer> list, ShapeRenderer shape)
    {
        shape.Slot = list.Count;
        list.Add(shape);
    }

    private static void Take(List<ShapeRenderer> list, ShapeRenderer shape)
    {
        var last = list[^1];
        list[shape.Slot] = last;
        last.Slot = shape.Slot;
        list.RemoveAt(list.Count - 1);
        shape.Slot = -1;
        shape.IsStill = false;
    }
}
