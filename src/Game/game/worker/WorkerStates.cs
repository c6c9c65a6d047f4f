using System.Numerics;

/// <summary>The worker's animator states, and where and how the worker stands at a door.</summary>
internal static class WorkerStates
{
    public const string Talk = "Talk";
    public const string Cleaning = "Cleaning";
    public const string Idle = "Idle";
    public const string Walk = "Walk";

    /// <summary>Seconds of the cross-fade to "Talk" and "Cleaning".</summary>
    public const float CrossFadeSeconds = 0.2f;

    /// <summary>Facing world −z: toward a door, from one unit in front of it.</summary>
    public static readonly Quaternion FacingDoor = EulerAngles.ToQuaternion(new Vector3(0f, 180f, 0f));

    /// <summary>Where the worker stands to serve at a door or a room: one unit in world +z from it.</summary>
    public static readonly Vector3 DoorOffset = new(0f, 0f, 1f);
}
