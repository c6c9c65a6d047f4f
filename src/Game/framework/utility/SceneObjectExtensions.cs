
namespace Kestrow.Systems.Utility;

/// <summary>Destruction and ordering of scene objects. Every destruction takes effect at the end of the frame.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Destroys the object and its children at the end of the frame; a detached object has nothing to leave.</summary>
    public static void Destroy(this SceneObject target) => target.World?.Destroy(target);

    /// <summary>The same as <see cref="Destroy"/>: nothing is destroyed in the middle of a frame.</summary>
    public static void DestroyImmediate(this SceneObject target) => target.Destroy();

    public static void DestroyAllChildren(this SceneObject target)
    {
        foreach (var child in target.Transform.Children)
        {
            child.SceneObject.Destroy();
        }
    }

    /// <summary>Destroys the direct children from the last to the first.</summary>
    public static void DestroyImmediateAllChildren(this SceneObject target)
    {
        var children = target.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].SceneObject.DestroyImmediate();
        }
    }

    /// <summary>Each child in turn, from the first, moves to a sibling position drawn uniformly.</summary>
    public static void ShuffleChildren(this SceneObject target)
    {
        var transform = target.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).SetSiblingIndex(UtilityRandom.Index(transform.ChildCount));
        }
    }

    /// <summary>The names from the root down to this object, joined with " -> ".</summary>
    public static string Hierarchy(this SceneObject target)
    {
        var names = new List<string>();
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.Name);
        }

        names.Reverse();
        return string.Join(" -> ", names);
    }
}
