namespace Hotel.Content.Guests;

/// <summary>
/// Deals every new guest figure its clothes, skin, hair and an accessory, so that the guests of a
/// level differ from each other even when they share a look. It steps through each list with its
/// own stride, so two guests in a row never share a shirt, and the combinations come round again
/// only after many guests. It draws no random numbers: the world's stay as they were.
/// </summary>
internal sealed class GuestWardrobe
{
    private static readonly Color[] Shirts =
    [
        new(0.95f, 0.45f, 0.30f), new(0.30f, 0.45f, 0.80f), new(0.62f, 0.40f, 0.80f), new(0.35f, 0.75f, 0.40f),
        new(0.98f, 0.78f, 0.25f), new(0.92f, 0.50f, 0.68f), new(0.25f, 0.70f, 0.78f), new(0.96f, 0.96f, 0.94f),
    ];

    private static readonly Color[] Trousers =
    [
        new(0.85f, 0.76f, 0.55f), new(0.20f, 0.22f, 0.36f), new(0.25f, 0.62f, 0.62f), new(0.55f, 0.57f, 0.62f), new(0.45f, 0.30f, 0.22f),
    ];

    private static readonly Color[] Skins =
    [
        new(0.98f, 0.82f, 0.68f), new(0.87f, 0.67f, 0.50f), new(0.55f, 0.38f, 0.27f), new(0.96f, 0.78f, 0.66f), new(0.72f, 0.52f, 0.38f), new(0.42f, 0.29f, 0.21f),
    ];

    private static readonly Color[] Hair =
    [
        new(0.30f, 0.20f, 0.14f), new(0.10f, 0.08f, 0.08f), new(0.96f, 0.86f, 0.45f), new(0.90f, 0.25f, 0.25f), new(0.62f, 0.36f, 0.18f), new(0.80f, 0.80f, 0.82f), new(0.35f, 0.55f, 0.90f),
    ];

    /// <summary>Hats, caps and the band of a straw hat.</summary>
    private static readonly Color[] Hats =
    [
        new(0.42f, 0.26f, 0.16f), new(0.90f, 0.30f, 0.30f), new(0.30f, 0.50f, 0.85f), new(0.35f, 0.70f, 0.40f), new(0.98f, 0.62f, 0.20f),
    ];

    private int _dealt;

    /// <summary>The outfit of the next guest figure built.</summary>
    public GuestOutfit Next()
    {
        var n = _dealt++;
        return new GuestOutfit(
            Shirt: Shirts[(n * 3) % Shirts.Length],
            Trousers: Trousers[(n * 2) % Trousers.Length],
            Skin: Skins[(n * 5) % Skins.Length],
            Hair: Hair[(n * 3) % Hair.Length],
            Hat: Hats[(n * 2) % Hats.Length],
            Accessory: (GuestAccessory)(n % 3));
    }
}
