namespace Hotel.Content.Guests;

/// <summary>The colours one guest figure is dressed in, and the accessory it wears.</summary>
internal readonly record struct GuestOutfit(Color Shirt, Color Trousers, Color Skin, Color Hair, Color Hat, GuestAccessory Accessory);
