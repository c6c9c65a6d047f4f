namespace HotelEngine.UI;

/// <summary>What the enabled canvas groups on a UI element's object and above it make of it.</summary>
public static class CanvasGroups
{
    /// <summary>The product of the alphas of every canvas group on the object and its ancestors.</summary>
    public static float AlphaOf(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var alpha = 1f;
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    /// <summary>False when a canvas group on the object or an ancestor is not interactable.</summary>
    public static bool Interactable(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
