using System.Collections.Concurrent;
using System.Reflection;

namespace HotelEngine.Scene;

/// <summary>
/// Finds, once per component type, which per-frame callbacks it overrides. The answer is cached for
/// the life of the process (types do not change), shared by every world and thread.
/// </summary>
internal static class PhaseOverrides
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, ComponentPhases> s_byType = new();
    private static readonly Func<Type, ComponentPhases> s_detect = Detect;

    public static ComponentPhases Of(Component component) => s_byType.GetOrAdd(component.GetType(), s_detect);

    private static ComponentPhases Detect(Type type)
    {
        var phases = ComponentPhases.None;
        if (Overrides(type, nameof(Component.OnPhysicsStep)))
        {
            phases |= ComponentPhases.PhysicsStep;
        }

        if (Overrides(type, nameof(Component.OnUpdate)))
        {
            phases |= ComponentPhases.Update;
        }

        if (Overrides(type, nameof(Component.OnAfterAnimation)))
        {
            phases |= ComponentPhases.AfterAnimation;
        }

        if (Overrides(type, nameof(Component.OnLateUpdate)))
        {
            phases |= ComponentPhases.LateUpdate;
        }

        return phases;
    }

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, InstanceMethods, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
