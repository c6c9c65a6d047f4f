namespace Hotel.Content.Guests;

/// <summary>
/// Dresses a guest figure anew each time the guest comes in: the wardrobe deals the next outfit, and
/// the figure's clothes, skin, hair and headwear take its colours and its accessory is put on. The
/// guest is reused, so one figure wears many outfits over a game, in the order guests come in.
/// </summary>
internal sealed class GuestDress : Component
{
    internal GuestWardrobe? _wardrobe;

    internal readonly List<ShapeRenderer> _shirt = [];
    internal readonly List<ShapeRenderer> _trousers = [];
    internal readonly List<ShapeRenderer> _skin = [];
    internal readonly List<ShapeRenderer> _hair = [];
    internal readonly List<ShapeRenderer> _hat = [];

    internal SceneObject? _glasses;
    internal SceneObject? _scarf;

    /// <summary>The outfit worn since the guest last came in.</summary>
    public GuestOutfit Outfit { get; private set; }

    /// <summary>Every arrival is one enable of the guest, which comes before the figure's own, so the figure sees the new skin.</summary>
    protected override void OnEnabled()
    {
        if (_wardrobe is not null)
        {
            Wear(_wardrobe.Next());
        }
    }

    private void Wear(GuestOutfit outfit)
    {
        Outfit = outfit;
        Paint(_shirt, outfit.Shirt);
        Paint(_trousers, outfit.Trousers);
        Paint(_skin, outfit.Skin);
        Paint(_hair, outfit.Hair);
        Paint(_hat, outfit.Hat);
        _glasses?.SetActive(outfit.Accessory == GuestAccessory.Glasses);
        _scarf?.SetActive(outfit.Accessory == GuestAccessory.Scarf);
    }

    private static void Paint(List<ShapeRenderer> parts, Color color)
    {
        foreach (var part in parts)
        {
            part.Color = color;
        }
    }
}
