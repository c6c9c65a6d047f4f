using System.Globalization;

namespace Kestrow.Systems.Utility;

/// <summary>World-position shortcuts and descendant look-ups of scene transforms.</summary>
public static class TransformExtensions
{
    public static void SetX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };

    public static float GetX(this Transform transform) => transform.Position.X;

    public static float GetY(this Transform transform) => transform.Position.Y;

    public static float GetZ(this Transform transform) => transform.Position.Z;

    public static void IncreaseX(this Transform transform, float amount) => transform.SetX(transform.Position.X + amount);

    public static void IncreaseY(this Transform transform, float amount) => transform.SetY(transform.Position.Y + amount);

    public static void IncreaseZ(this Transform transform, float amount) => transform.SetZ(transform.Position.Z + amount);

    /// <summary>Appends every descendant, depth first (a child, then its descendants, then the next child).</summary>
    public static List<Transform> GetAllChildren(this Transform parent, List<Transform>? list = null)
    {
        list ??= [];
        foreach (var child in parent.Children)
        {
            list.Add(child);
            child.GetAllChildren(list);
        }

        return list;
    }

    /// <summary>A uniformly chosen descendant, or null when there is none; the number of descendants goes to the platform log.</summary>
    public static Transform? GetRandomChild(this Transform transform)
    {
        var descendants = transform.GetAllChildren();
        (transform.SceneObject.World ?? World.Current)?.Log.Info(descendants.Count.ToString(CultureInfo.InvariantCulture));
        return descendants.Count == 0 ? null : descendants[UtilityRandom.Index(descendants.Count)];
    }
}
