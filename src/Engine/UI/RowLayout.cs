using System.Numerics;

namespace HotelEngine.UI;

/// <summary>
/// Lays out the rectangles of its object's active children side by side, centred in its own
/// rectangle, <see cref="Spacing"/> apart, in child order. Children about to be destroyed take no
/// place. It lays out once a frame, after the updates.
/// </summary>
public sealed class RowLayout : Component
{
    public float Spacing { get; set; } = 24f;

    protected internal override void OnLateUpdate() => Arrange();

    /// <summary>Puts the children in place now.</summary>
    public void Arrange()
    {
        var children = Transform.Children;
        var total = 0f;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Placed(children[i]) is { } rect)
            {
                total += rect.Rect.Width;
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        total += Spacing * (count - 1);
        var left = -total * 0.5f;
        var own = GetComponent<RectTransform>()?.Rect;
        var centreY = own?.Center.Y ?? 0f;
        var centreX = own?.Center.X ?? 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (Placed(children[i]) is not { } rect)
            {
                continue;
            }

            var size = rect.Rect.Size;
            var pivotFromCentre = (rect.Pivot - new Vector2(0.5f)) * size;
            rect.LocalPosition = new Vector2(centreX + left + (size.X * 0.5f), centreY) + pivotFromCentre;
            left += size.X + Spacing;
        }
    }

    private static RectTransform? Placed(Transform child) =>
        child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyRequested ? child.SceneObject.GetComponent<RectTransform>() : null;
}
