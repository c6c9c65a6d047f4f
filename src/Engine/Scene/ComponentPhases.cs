namespace HotelEngine.Scene;

/// <summary>The per-frame callbacks a component type overrides, so the world calls it in those alone.</summary>
[Flags]
internal enum ComponentPhases
{
    None = 0,
    PhysicsStep = 1,
    Update = 2,
    AfterAnimation = 4,
    LateUpdate = 8,
}
