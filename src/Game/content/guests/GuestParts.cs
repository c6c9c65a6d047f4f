namespace Hotel.Content.Guests;

/// <summary>The pieces of a guest figure that its logic shows, hides and plays.</summary>
public sealed record GuestParts(
    SceneObject RoomRequestPopup,
    SceneObject RoomServicePopup,
    SceneObject CheckoutPopup,
    SceneObject PatienceTimer,
    ShapeRenderer PatienceArc,
    ParticleBurst? MoneyEffect = null,
    ParticleBurst? DrinkEffect = null);
