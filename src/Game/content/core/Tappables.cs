using System.Numerics;

namespace Hotel.Content.Core;

/// <summary>Makes scene objects tappable: a box on the selectable layer that taps are cast against.</summary>
public static class Tappables
{
    /// <param name="target">The object whose tappable components the box's taps reach.</param>
    /// <param name="size">The box's full size.</param>
    /// <param name="centre">The box's centre in the object's space.</param>
    public static BoxCollider Add(SceneObject target, Vector3 size, Vector3 centre) =>
        target.AddComponent(new BoxCollider(), c =>
        {
            c.Size = size;
            c.Center = centre;
            c.Layer = HotelLayers.Selectable;
        });
}
