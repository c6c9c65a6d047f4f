
namespace Kestrow.Systems.Utility;

public static class CompExtensions
{
    /// <summary>The component of type <typeparamref name="T"/> on the same scene object, added first if there is none.</summary>
    public static T GetOrAddComponent<T>(this Component component)
        where T : Component, new() => component.SceneObject.GetComponent<T>() ?? component.SceneObject.AddComponent<T>();
}
