using System.Numerics;

namespace Hotel.Content.Art;

/// <summary>The building blocks of the hotel's look: named groups and coloured primitive shapes under them.</summary>
public static class Shapes
{
    /// <summary>A soft dark patch on the floor, so that furniture and figures stand on it.</summary>
    public static readonly Color ContactShadow = new(0.25f, 0.12f, 0.05f, 0.22f);

    public static SceneObject Group(SceneObject parent, string name, Vector3 position)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>A group that starts hidden, shown later by the logic (a popup, a sign).</summary>
    public static SceneObject HiddenGroup(SceneObject parent, string name, Vector3 position)
    {
        var child = Group(parent, name, position);
        child.SetActive(false);
        return child;
    }

    /// <summary>A flat plane or disc just over the floor at <paramref name="foot"/>; the size's height is not used.</summary>
    public static ShapeRenderer Shadow(SceneObject parent, ShapeKind shape, Vector3 foot, Vector3 size) =>
        Shape(parent, "Shadow", shape, foot + new Vector3(0f, 0.04f, 0f), size with { Y = 1f }, ContactShadow);

    /// <summary>A wall standing on the floor at <paramref name="foot"/>.</summary>
    public static ShapeRenderer Wall(SceneObject parent, string name, Vector3 foot, Vector3 size, Color color) =>
        Shape(parent, name, ShapeKind.Cube, foot, size, color, new Vector3(0f, 0.5f, 0f));

    public static ShapeRenderer Box(SceneObject parent, string name, Vector3 centre, Vector3 size, Color color) =>
        Shape(parent, name, ShapeKind.Cube, centre, size, color);

    public static ShapeRenderer Shape(SceneObject parent, string name, ShapeKind shape, Vector3 centre, Vector3 size, Color color, Vector3 offset = default)
    {
        var part = Group(parent, name, centre);
        part.Transform.LocalScale = size;
        return part.AddComponent(new ShapeRenderer(), r =>
        {
            r.Shape = shape;
            r.Color = color;
            r.Offset = offset;
        });
    }
}
