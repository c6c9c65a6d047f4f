namespace HotelEngine.Input;

/// <summary>The keys the game reads. Esc stands for the back button of a phone as well.</summary>
public enum Key
{
    Escape,

    /// <summary>Shows or hides the frame rate.</summary>
    F3,

    /// <summary>Switches full screen; the host feeds Alt+Enter as this key too.</summary>
    F11,
}
