using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace HotelEngine.Scene;

/// <summary>
/// Finds, once per component type, which per-frame callbacks it overrides. The answer is cached for
/// the life of the process (types do not change), shared by every world and thread.
/// </summary>
internal static class PhaseOverrides
{
    /// <summary>What of a component type the look-up reads: kept by <see cref="Component"/> for every type derived from it.</summary>
    public const DynamicallyAccessedMemberTypes Looked = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, ComponentPhases> s_byType = new();

    public static ComponentPhases Of(Component component)
    {
        var type = component.GetType();
        return s_byType.TryGetValue(type, out var phases) ? phases : s_byType.GetOrAdd(type, Detect(type));
    }

    private static ComponentPhases Detect([DynamicallyAccessedMembers(Looked)] Type type)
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

    private static bool Overrides([DynamicallyAccessedMembers(Looked)] Type type, string callback) =>
        type.GetMethod(callback, InstanceMethods, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
