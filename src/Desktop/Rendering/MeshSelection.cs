namespace HotelDesktop;

/// <summary>Which of a render list's meshes a draw takes.</summary>
internal enum MeshSelection
{
    /// <summary>Every mesh.</summary>
    All,

    /// <summary>The static opaque meshes only, for the <see cref="StaticLayer"/>.</summary>
    Static,

    /// <summary>The opaque meshes that are not static, and the see-through ones.</summary>
    Moving,
}
