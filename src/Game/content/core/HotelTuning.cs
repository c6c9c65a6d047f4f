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

    /// <summary>Seconds a guest waves for a drink before its bubble starts to pulse for attention.</summary>
    public const float RoomServicePulseAfter = 8f;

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

    /// <summary>
    /// The authored levels: more guests, more of them wanting room service and coming in faster as
    /// they rise, and less patient. The patience is set by balancing runs of the scripted player:
    /// the first levels ease it down from the guests' own 8 s a step while a player of average speed
    /// loses nobody; from the tenth level on the share of guests that player loses rises by about a
    /// point a level, to a fifth on the thirtieth. The 8-guest levels from the sixteenth are harder
    /// of themselves, so their guests are a little more patient than those before.
    /// </summary>
    public static Level[] Levels() =>
    [
        new Level(clients: 3, roomServiceChance: 0.20f, arrivalSeconds: 5.0f, patienceStepSeconds: 8.00f),
        new Level(clients: 3, roomServiceChance: 0.22f, arrivalSeconds: 4.9f, patienceStepSeconds: 7.48f),
        new Level(clients: 4, roomServiceChance: 0.23f, arrivalSeconds: 4.9f, patienceStepSeconds: 6.95f),
        new Level(clients: 4, roomServiceChance: 0.25f, arrivalSeconds: 4.8f, patienceStepSeconds: 6.43f),
        new Level(clients: 4, roomServiceChance: 0.27f, arrivalSeconds: 4.7f, patienceStepSeconds: 5.90f),
        new Level(clients: 5, roomServiceChance: 0.29f, arrivalSeconds: 4.7f, patienceStepSeconds: 5.38f),
        new Level(clients: 5, roomServiceChance: 0.30f, arrivalSeconds: 4.6f, patienceStepSeconds: 4.85f),
        new Level(clients: 5, roomServiceChance: 0.32f, arrivalSeconds: 4.5f, patienceStepSeconds: 4.33f),
        new Level(clients: 5, roomServiceChance: 0.34f, arrivalSeconds: 4.4f, patienceStepSeconds: 3.81f),
        new Level(clients: 6, roomServiceChance: 0.36f, arrivalSeconds: 4.4f, patienceStepSeconds: 3.28f),
        new Level(clients: 6, roomServiceChance: 0.37f, arrivalSeconds: 4.3f, patienceStepSeconds: 3.22f),
        new Level(clients: 6, roomServiceChance: 0.39f, arrivalSeconds: 4.2f, patienceStepSeconds: 3.09f),
        new Level(clients: 7, roomServiceChance: 0.41f, arrivalSeconds: 4.2f, patienceStepSeconds: 3.05f),
        new Level(clients: 7, roomServiceChance: 0.42f, arrivalSeconds: 4.1f, patienceStepSeconds: 2.82f),
        new Level(clients: 7, roomServiceChance: 0.44f, arrivalSeconds: 4.0f, patienceStepSeconds: 2.95f),
        new Level(clients: 8, roomServiceChance: 0.46f, arrivalSeconds: 4.0f, patienceStepSeconds: 3.85f),
        new Level(clients: 8, roomServiceChance: 0.48f, arrivalSeconds: 3.9f, patienceStepSeconds: 3.80f),
        new Level(clients: 8, roomServiceChance: 0.49f, arrivalSeconds: 3.8f, patienceStepSeconds: 3.60f),
        new Level(clients: 9, roomServiceChance: 0.51f, arrivalSeconds: 3.8f, patienceStepSeconds: 3.64f),
        new Level(clients: 9, roomServiceChance: 0.53f, arrivalSeconds: 3.7f, patienceStepSeconds: 3.51f),
        new Level(clients: 9, roomServiceChance: 0.54f, arrivalSeconds: 3.6f, patienceStepSeconds: 3.47f),
        new Level(clients: 10, roomServiceChance: 0.56f, arrivalSeconds: 3.6f, patienceStepSeconds: 3.48f),
        new Level(clients: 10, roomServiceChance: 0.58f, arrivalSeconds: 3.5f, patienceStepSeconds: 3.43f),
        new Level(clients: 10, roomServiceChance: 0.60f, arrivalSeconds: 3.4f, patienceStepSeconds: 3.39f),
        new Level(clients: 10, roomServiceChance: 0.61f, arrivalSeconds: 3.3f, patienceStepSeconds: 3.32f),
        new Level(clients: 11, roomServiceChance: 0.63f, arrivalSeconds: 3.3f, patienceStepSeconds: 3.29f),
        new Level(clients: 11, roomServiceChance: 0.65f, arrivalSeconds: 3.2f, patienceStepSeconds: 3.24f),
        new Level(clients: 11, roomServiceChance: 0.67f, arrivalSeconds: 3.1f, patienceStepSeconds: 3.12f),
        new Level(clients: 12, roomServiceChance: 0.68f, arrivalSeconds: 3.1f, patienceStepSeconds: 3.20f),
        new Level(clients: 12, roomServiceChance: 0.70f, arrivalSeconds: 3.0f, patienceStepSeconds: 3.10f),
    ];

    /// <summary>
    /// The level index after which each room opens, from the room nearest the reception on; −1: open
    /// from the first level. A room not listed is always open.
    /// </summary>
    private static readonly int[] s_roomOpensAfter = [-1, -1, -1, 1, 4, 8];

    /// <summary>The level index after which room <paramref name="room"/> opens; −1: it is open from the first level.</summary>
    public static int RoomOpensAfterLevel(int room) => room >= 0 && room < s_roomOpensAfter.Length ? s_roomOpensAfter[room] : -1;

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
