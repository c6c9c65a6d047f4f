using System.Numerics;

namespace Hotel.Content.Core;

/// <summary>The game's tuning values in one place, so the feel of the game changes in one file.</summary>
public static class HotelTuning
{
    /// <summary>The level the game starts on, as a 0-based index.</summary>
    public const int StartLevel = 0;

    public const int StartScore = 0;

    // Guests coming in.

    /// <summary>Seconds between two guests coming in.</summary>
    public const float ClientDelay = 5f;

    /// <summary>The most guests in the hotel at once.</summary>
    public const int MaxClients = 5;

    // Walking.

    /// <summary>
    /// A guest's top walking speed in metres per second, how fast it gets there, and half its width.
    /// The width is more than the 0.3 m a waving guest stands in front of its door, so that it stands
    /// still to wave (it counts as walking only while more than its width is left to go).
    /// </summary>
    public const float GuestSpeed = 2.4f;

    public const float GuestAcceleration = 8f;

    public const float GuestRadius = 0.35f;

    // The reception.

    /// <summary>Metres between two places of the check-in queue.</summary>
    public const float QueueSpacing = 1.5f;

    // Stays.

    /// <summary>Seconds a guest stays in its room.</summary>
    public const float RentTime = 24f;

    /// <summary>Seconds of one patience step; a guest's whole patience is this times the number of colours.</summary>
    public const float PatienceStepSeconds = 8f;

    /// <summary>Seconds the worker's timed cleaning of a room takes.</summary>
    public const float CleanDuration = 3f;

    // Doors.

    /// <summary>The door's angle about its hinge when open and when shut, in degrees.</summary>
    public static readonly Vector2 DoorAngles = new(95f, 0f);

    /// <summary>Seconds a door takes to swing open or shut.</summary>
    public const float DoorSwingSeconds = 0.45f;

    // Popups.

    /// <summary>How far a popup bubble squashes, and the pace of its wobble in seconds.</summary>
    public const float PopupSquash = 0.2f;

    public const float PopupWobbleSpeed = 0.2f;

    /// <summary>A popup's scale at the near and far distances from the camera, in metres.</summary>
    public const float PopupNearScale = 0.9f;

    public const float PopupFarScale = 1.25f;

    public const float PopupNearDistance = 10f;

    public const float PopupFarDistance = 22f;

    // Guests' motion and effects.

    /// <summary>Seconds of one cycle of standing, of a walking stride, of a wave, and of one stamp of anger.</summary>
    public const float IdleCycle = 2.4f;

    public const float WalkCycle = 0.7f;

    public const float WaveCycle = 0.8f;

    public const float AngerStamp = 1.1f;

    /// <summary>Seconds a guest takes to blend from one motion into the next.</summary>
    public const float MotionBlend = 0.15f;

    /// <summary>How many coins a paying guest flings, and how many seconds they fly.</summary>
    public const int MoneyParticles = 14;

    public const float MoneySeconds = 1.3f;

    /// <summary>The bubbles over a guest that got its drink.</summary>
    public const int DrinkParticles = 10;

    public const float DrinkSeconds = 1.1f;

    /// <summary>The sparkles at the door of a cleaned room.</summary>
    public const int CleanParticles = 12;

    public const float CleanSeconds = 1.2f;

    /// <summary>The patience steps, one colour each, from calm to furious.</summary>
    public static Color[] PatienceColors() =>
    [
        new(0.35f, 0.80f, 0.40f),
        new(0.98f, 0.82f, 0.25f),
        new(0.98f, 0.55f, 0.20f),
        new(0.90f, 0.22f, 0.22f),
    ];

    /// <summary>The authored levels: more guests, and more of them wanting room service, as they rise.</summary>
    public static Level[] Levels() =>
    [
        new Level(clients: 3, roomServiceChance: 0.2f),
        new Level(clients: 4, roomServiceChance: 0.3f),
        new Level(clients: 5, roomServiceChance: 0.4f),
        new Level(clients: 6, roomServiceChance: 0.5f),
        new Level(clients: 8, roomServiceChance: 0.6f),
    ];

    // The worker.

    /// <summary>The worker's top speed in metres per second, how fast it gets there, and half its width.</summary>
    public const float WorkerSpeed = 4.2f;

    public const float WorkerAcceleration = 12f;

    public const float WorkerRadius = 0.3f;

    /// <summary>The most jobs that may wait for the worker; the one it is doing is not counted.</summary>
    public const int MaxWorkerJobs = 4;

    /// <summary>Seconds the drink machine and the tool station take to reload after giving an item.</summary>
    public const float DrinkLoadTime = 2.5f;

    public const float ToolLoadTime = 1.5f;

    /// <summary>The pick-up points work on levels above these indices: from the first level on, which already has room service.</summary>
    public const int DrinkMinLevel = -1;

    public const int ToolMinLevel = -1;

    /// <summary>Seconds the drink machine's sign takes to light up, and again to go dark.</summary>
    public const float SignPulseSeconds = 0.8f;
}
