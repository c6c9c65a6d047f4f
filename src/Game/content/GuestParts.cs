/// <summary>The pieces of a guest figure that its logic shows and hides.</summary>
public sealed record GuestParts(SceneObject RoomRequestPopup, SceneObject RoomServicePopup, SceneObject CheckoutPopup, SceneObject PatienceTimer);
