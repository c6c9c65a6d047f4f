using System.Numerics;

namespace Hotel.Content.Tutorial;

/// <summary>How the highlights sit over what they frame: how far above it they reach (world units) and how wide they are (canvas units).</summary>
internal static class TutorialTuning
{
    public static readonly Vector3 OverGuest = new(0f, 3.1f, 0f);
    public static readonly Vector3 OverRoom = new(0f, 3.5f, 0f);
    public static readonly Vector3 OverMachine = new(0f, 3.1f, 0f);

    public static readonly Vector3 OverBed = new(0f, 1.4f, 0f);
    public static readonly Vector3 OverFitting = new(0f, 1f, 0f);
    public static readonly Vector3 OverTool = new(0f, 1.6f, 0f);

    public const float GuestWidth = 220f;
    public const float RoomWidth = 210f;
    public const float MachineWidth = 190f;
    public const float BedWidth = 520f;
    public const float FittingWidth = 300f;
    public const float ToolWidth = 260f;
}
