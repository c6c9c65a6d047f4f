using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using Kestrow.Systems.Audio;
using static Hotel.Content.Art.Shapes;

namespace Hotel.Content.Guests;

/// <summary>
/// The popups over guests and rooms: a white bubble with one bold icon, turned to the camera,
/// scaled with its distance from it, wobbling idly and popping in with a sound. Each starts hidden.
/// </summary>
public static class Popups
{
    private static readonly Color Bubble = new(1f, 1f, 1f);
    private static readonly Color Rim = new(0.30f, 0.32f, 0.40f);
    private static readonly Color Leather = new(0.62f, 0.36f, 0.20f);
    private static readonly Color LeatherDark = new(0.38f, 0.22f, 0.12f);
    private static readonly Color Lemon = new(0.98f, 0.90f, 0.30f);
    private static readonly Color Go = new(0.22f, 0.72f, 0.36f);
    private static readonly Color Water = new(0.25f, 0.55f, 0.95f);
    private static readonly Color Foam = new(0.92f, 0.97f, 1f);

    /// <summary>Icons sit this far in front of the bubble, toward the camera.</summary>
    private const float Front = -0.12f;

    /// <summary>A key: the guest at the counter wants a room.</summary>
    public static SceneObject RoomRequest(SceneObject parent, Vector3 at, HotelAssets assets) => Build(parent, "RoomRequestPopup", at, assets, pulsesWhenLong: false, icon =>
    {
        Shape(icon, "Bow", ShapeKind.Sphere, new Vector3(-0.17f, 0.06f, Front), new Vector3(0.3f, 0.3f, 0.06f), HotelPalette.KeyGold);
        Shape(icon, "Hole", ShapeKind.Sphere, new Vector3(-0.17f, 0.06f, Front - 0.04f), new Vector3(0.11f, 0.11f, 0.02f), Bubble);
        Box(icon, "Shaft", new Vector3(0.1f, 0.06f, Front), new Vector3(0.36f, 0.08f, 0.05f), HotelPalette.KeyGold);
        Box(icon, "Tooth1", new Vector3(0.22f, -0.03f, Front), new Vector3(0.06f, 0.12f, 0.05f), HotelPalette.KeyGold);
        Box(icon, "Tooth2", new Vector3(0.11f, -0.02f, Front), new Vector3(0.06f, 0.09f, 0.05f), HotelPalette.KeyGold);
    });

    /// <summary>A glass of juice with a straw: the guest at its door wants a drink.</summary>
    public static SceneObject RoomService(SceneObject parent, Vector3 at, HotelAssets assets) => Build(parent, "RoomServicePopup", at, assets, pulsesWhenLong: true, icon =>
    {
        Shape(icon, "Glass", ShapeKind.Cylinder, new Vector3(0f, -0.06f, Front), new Vector3(0.26f, 0.34f, 0.1f), HotelPalette.Juice);
        Box(icon, "Rim", new Vector3(0f, 0.11f, Front - 0.01f), new Vector3(0.28f, 0.05f, 0.05f), Foam);
        var straw = Box(icon, "HotelPalette.Straw", new Vector3(0.07f, 0.2f, Front), new Vector3(0.04f, 0.3f, 0.04f), HotelPalette.Straw);
        straw.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        Shape(icon, "Lemon", ShapeKind.Sphere, new Vector3(-0.13f, 0.12f, Front - 0.02f), new Vector3(0.13f, 0.13f, 0.04f), Lemon);
    });

    /// <summary>A suitcase: the guest at the counter is ready to leave.</summary>
    public static SceneObject Checkout(SceneObject parent, Vector3 at, HotelAssets assets) => Build(parent, "CheckoutPopup", at, assets, pulsesWhenLong: false, icon =>
    {
        Box(icon, "Case", new Vector3(0f, -0.05f, Front), new Vector3(0.5f, 0.32f, 0.06f), Leather);
        Box(icon, "StrapLeft", new Vector3(-0.13f, -0.05f, Front - 0.02f), new Vector3(0.05f, 0.32f, 0.04f), LeatherDark);
        Box(icon, "StrapRight", new Vector3(0.13f, -0.05f, Front - 0.02f), new Vector3(0.05f, 0.32f, 0.04f), LeatherDark);
        Box(icon, "Handle", new Vector3(0f, 0.17f, Front), new Vector3(0.2f, 0.05f, 0.05f), LeatherDark);
        Box(icon, "Clasp", new Vector3(0f, 0.05f, Front - 0.03f), new Vector3(0.07f, 0.06f, 0.03f), HotelPalette.KeyGold);
    });

    /// <summary>A green plus: this room can be given to the guest.</summary>
    public static SceneObject Rent(SceneObject parent, Vector3 at, HotelAssets assets) => Build(parent, "RentPopup", at, assets, pulsesWhenLong: false, icon =>
    {
        Shape(icon, "Disc", ShapeKind.Sphere, new Vector3(0f, 0f, Front + 0.03f), new Vector3(0.56f, 0.56f, 0.05f), Go);
        Box(icon, "Across", new Vector3(0f, 0f, Front - 0.01f), new Vector3(0.32f, 0.09f, 0.04f), Bubble);
        Box(icon, "Up", new Vector3(0f, 0f, Front - 0.01f), new Vector3(0.09f, 0.32f, 0.04f), Bubble);
    });

    /// <summary>A bucket of soapy water: this room must be cleaned.</summary>
    public static SceneObject Clean(SceneObject parent, Vector3 at, HotelAssets assets) => Build(parent, "CleanPopup", at, assets, pulsesWhenLong: false, icon =>
    {
        Shape(icon, "Bucket", ShapeKind.Cylinder, new Vector3(0f, -0.09f, Front), new Vector3(0.34f, 0.28f, 0.1f), Water);
        Box(icon, "Band", new Vector3(0f, -0.04f, Front - 0.06f), new Vector3(0.35f, 0.04f, 0.02f), Foam);
        Shape(icon, "Foam1", ShapeKind.Sphere, new Vector3(-0.1f, 0.09f, Front - 0.01f), new Vector3(0.15f, 0.13f, 0.05f), Foam);
        Shape(icon, "Foam2", ShapeKind.Sphere, new Vector3(0.03f, 0.12f, Front - 0.02f), new Vector3(0.17f, 0.15f, 0.05f), Foam);
        Shape(icon, "Foam3", ShapeKind.Sphere, new Vector3(0.14f, 0.08f, Front - 0.01f), new Vector3(0.12f, 0.11f, 0.05f), Foam);
    });

    /// <summary>
    /// A hidden popup: it faces the camera, scales with distance, wobbles and pops in with a sound;
    /// one that <paramref name="pulsesWhenLong"/> also pulses once it has been shown for long.
    /// </summary>
    private static SceneObject Build(SceneObject parent, string name, Vector3 at, HotelAssets assets, bool pulsesWhenLong, Action<SceneObject> drawIcon)
    {
        var popup = HiddenGroup(parent, name, at);
        var holder = pulsesWhenLong ? Group(popup, "Pulse", Vector3.Zero) : popup;
        var bubble = Group(holder, "Bubble", Vector3.Zero);
        var rim = Shape(bubble, "Rim", ShapeKind.Sphere, new Vector3(0f, 0f, 0.02f), new Vector3(0.9f, 0.9f, 0.1f), Rim);
        Shape(bubble, "Face", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.82f, 0.82f, 0.12f), Bubble);
        Shape(bubble, "Tail", ShapeKind.Sphere, new Vector3(0f, -0.42f, 0.01f), new Vector3(0.16f, 0.16f, 0.08f), Bubble);
        drawIcon(bubble);

        popup.AddComponent(new Billboard());
        popup.AddComponent(new PopupScaler(), s =>
        {
            s._minScale = HotelTuning.PopupNearScale;
            s._maxScale = HotelTuning.PopupFarScale;
            s._minDistance = HotelTuning.PopupNearDistance;
            s._maxDistance = HotelTuning.PopupFarDistance;
        });
        popup.AddComponent(new PopupAnimation(), a =>
        {
            a._bigCircle = bubble.Transform;
            a.offset = HotelTuning.PopupSquash;
            a.speed = HotelTuning.PopupWobbleSpeed;
        });
        popup.AddComponent(new EnableSound(), s => s._audio = assets.Guests.PopupSound);
        if (pulsesWhenLong)
        {
            popup.AddComponent(new WaitingPulse(), p => (p._target, p._rim, p._after) = (holder.Transform, rim, HotelTuning.RoomServicePulseAfter));
        }

        return popup;
    }
}
