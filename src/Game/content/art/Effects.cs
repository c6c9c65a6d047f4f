using System.Numerics;
using Hotel.Content.Core;

namespace Hotel.Content.Art;

/// <summary>The little bursts that answer the player: money at check-out, joy at a delivered drink, sparkles in a cleaned room.</summary>
public static class Effects
{
    /// <summary>Coins flung over the counter when a guest pays.</summary>
    public static ParticleBurst Money(SceneObject parent, Vector3 at) => Burst(parent, "MoneyEffect", at, new ParticleBurst
    {
        Count = HotelTuning.MoneyParticles,
        Lifetime = HotelTuning.MoneySeconds,
        Shape = ShapeKind.Cylinder,
        Size = new Vector3(0.2f, 0.04f, 0.2f),
        Colors = [new(0.98f, 0.80f, 0.20f), new(0.95f, 0.68f, 0.12f), new(0.55f, 0.85f, 0.45f)],
        SpeedRange = new Vector2(2.5f, 4f),
        Spread = 35f,
        Gravity = 7f,
        Spin = 540f,
    });

    /// <summary>Warm bubbles over a guest that got its drink.</summary>
    public static ParticleBurst Delight(SceneObject parent, Vector3 at) => Burst(parent, "DrinkEffect", at, new ParticleBurst
    {
        Count = HotelTuning.DrinkParticles,
        Lifetime = HotelTuning.DrinkSeconds,
        Shape = ShapeKind.Sphere,
        Size = new Vector3(0.16f),
        Colors = [new(1f, 0.45f, 0.6f), new(1f, 0.75f, 0.3f), new(1f, 0.95f, 0.6f)],
        SpeedRange = new Vector2(1.2f, 2.2f),
        Spread = 50f,
        Gravity = 1.5f,
    });

    /// <summary>Sparkles at a room's door once it is clean.</summary>
    public static ParticleBurst Sparkle(SceneObject parent, Vector3 at) => Burst(parent, "CleanEffect", at, new ParticleBurst
    {
        Count = HotelTuning.CleanParticles,
        Lifetime = HotelTuning.CleanSeconds,
        Shape = ShapeKind.Cube,
        Size = new Vector3(0.12f),
        Colors = [new(0.85f, 0.95f, 1f), new(0.55f, 0.8f, 1f), new(1f, 1f, 0.8f)],
        SpeedRange = new Vector2(1.5f, 3f),
        Spread = 70f,
        Gravity = 2f,
        Spin = 720f,
    });

    private static ParticleBurst Burst(SceneObject parent, string name, Vector3 at, ParticleBurst burst)
    {
        var effect = Shapes.Group(parent, name, at);
        return effect.AddComponent(burst);
    }
}
