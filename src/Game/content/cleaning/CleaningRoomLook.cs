using System.Numerics;

namespace Hotel.Content.Cleaning;

/// <summary>
/// What makes one cleaning room differ from another: its colours, which side the bed and the
/// toilet stand on, where the trash lies and the order its steps are played in.
/// </summary>
/// <param name="Name">The template's name.</param>
/// <param name="Side">+1 puts the bed on the left of the picture (−x) and the television and the toilet on the right; −1 mirrors the room.</param>
/// <param name="Wall">The walls' paint.</param>
/// <param name="Floor">The floor's colour.</param>
/// <param name="FloorSeam">The colour of every other plank or tile.</param>
/// <param name="Blanket">The blanket's colour.</param>
/// <param name="Accent">Cushions, the rug and the cabinet.</param>
/// <param name="Trash">Where the trash pieces lie, in the room's space.</param>
/// <param name="Order">The steps in playing order.</param>
internal sealed record CleaningRoomLook(
    string Name,
    float Side,
    Color Wall,
    Color Floor,
    Color FloorSeam,
    Color Blanket,
    Color Accent,
    Vector3[] Trash,
    CleaningStepKind[] Order);
