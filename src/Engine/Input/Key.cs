namespace HotelEngine.Input;

/// <summary>The keys the game reads. Esc stands for the back button of a phone as well.</summary>
public enum Key
{
    Escape,
}
