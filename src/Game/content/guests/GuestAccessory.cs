namespace Hotel.Content.Guests;

/// <summary>What a guest figure wears besides its clothes and headwear.</summary>
internal enum GuestAccessory
{
    None,
    Glasses,
    Scarf,
}
