namespace HotelEngine.Scene;

/// <summary>
/// The order of the scene's objects walked depth first: roots in the order they came alive, a parent
/// before its children, children in sibling order. It is the order the UI is drawn in, so later means in front.
/// </summary>
public static class HierarchyOrder
{
    /// <summary>Whether <paramref name="a"/> comes before <paramref name="b"/>; an object comes before everything below it.</summary>
    public static bool IsBefore(Transform a, Transform b, IReadOnlyList<SceneObject> roots)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        ArgumentNullException.ThrowIfNull(roots);
        var depthA = Depth(a);
        var depthB = Depth(b);
        var upA = a;
        var upB = b;
        for (; depthA > depthB; depthA--)
        {
            upA = upA.Parent!;
        }

        for (; depthB > depthA; depthB--)
        {
            upB = upB.Parent!;
        }

        if (upA == upB)
        {
            // One lies under the other: the ancestor comes first.
            return a != b && Depth(a) < Depth(b);
        }

        while (upA.Parent != upB.Parent)
        {
            upA = upA.Parent!;
            upB = upB.Parent!;
        }

        return upA.Parent is null
            ? IndexOf(roots, upA.SceneObject) < IndexOf(roots, upB.SceneObject)
            : upA.GetSiblingIndex() < upB.GetSiblingIndex();
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }

    private static int IndexOf(IReadOnlyList<SceneObject> roots, SceneObject root)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] == root)
            {
                return i;
            }
        }

        return -1;
    }
}
