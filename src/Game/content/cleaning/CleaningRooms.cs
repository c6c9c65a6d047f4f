using Hotel.Content.Core;

namespace Hotel.Content.Cleaning;

/// <summary>
/// The cleaning rooms a session picks from: a blue seaside room with the bed on the left, and a
/// mirrored green garden room that is played in another order.
/// </summary>
internal static class CleaningRooms
{
    public static readonly CleaningRoomLook Seaside = new(
        "SeasideRoom",
        Side: 1f,
        Wall: new Color(0.72f, 0.85f, 0.94f),
        Floor: new Color(0.80f, 0.59f, 0.40f),
        FloorSeam: new Color(0.74f, 0.53f, 0.35f),
        Blanket: new Color(0.95f, 0.56f, 0.50f),
        Accent: new Color(0.28f, 0.64f, 0.70f),
        Trash: [new(-0.6f, 0f, -0.9f), new(1.2f, 0f, -1.5f), new(2.3f, 0f, 0.1f)],
        Order: [CleaningStepKind.Bed, CleaningStepKind.Tv, CleaningStepKind.Ac, CleaningStepKind.AcDirt, CleaningStepKind.Broom, CleaningStepKind.Toilet]);

    public static readonly CleaningRoomLook Garden = new(
        "GardenRoom",
        Side: -1f,
        Wall: new Color(0.82f, 0.91f, 0.74f),
        Floor: new Color(0.90f, 0.83f, 0.72f),
        FloorSeam: new Color(0.84f, 0.76f, 0.64f),
        Blanket: new Color(0.66f, 0.58f, 0.90f),
        Accent: new Color(0.94f, 0.68f, 0.28f),
        Trash: [new(0.3f, 0f, -0.7f), new(-1.4f, 0f, -0.4f), new(1.9f, 0f, -1.8f), new(-2.4f, 0f, -1.6f)],
        Order: [CleaningStepKind.Tv, CleaningStepKind.Bed, CleaningStepKind.Toilet, CleaningStepKind.Ac, CleaningStepKind.AcDirt, CleaningStepKind.Broom]);

    public static Template[] Templates(HotelAssets assets) => [CleaningRoom.Template(Seaside, assets), CleaningRoom.Template(Garden, assets)];
}
