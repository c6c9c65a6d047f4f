namespace Kestrow.Systems.Core.UIElements;

/// <summary>The look-up the element bases share for the widget on their own object.</summary>
internal static class OwnComponent
{
    /// <summary>
    /// Returns <paramref name="cached"/> while it is alive; otherwise takes the <typeparamref name="T"/>
    /// on <paramref name="owner"/>'s object, stores it in <paramref name="cached"/> and returns it.
    /// </summary>
    public static T? Find<T>(Component owner, ref T? cached)
        where T : Component
    {
        if (cached is null || !cached.SceneObject.IsAlive)
        {
            cached = owner.GetComponent<T>();
        }

        return cached;
    }
}
