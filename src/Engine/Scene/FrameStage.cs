namespace HotelEngine.Scene;

/// <summary>
/// The stages of one frame. This list is the frame's order: <see cref="World.Tick"/> runs the
/// stages from the first to the last. Each stage does the engine's own work, if it has any, then
/// the runner a service set for it with <see cref="World.SetStage"/>.
/// </summary>
public enum FrameStage
{
    /// <summary>Key presses fed by the host become the frame's; pointer events queued by the host are delivered.</summary>
    Input,

    /// <summary>Components enabled since the last frame are started.</summary>
    Start,

    /// <summary>
    /// Once per fixed physics step the accumulated time holds: physics-step callbacks, routines
    /// waiting for the step, then the physics runner with the step's length.
    /// </summary>
    Physics,

    /// <summary>
    /// Path agents move (no engine work of its own). They go before the updates, so a walking
    /// character's update sees how far its agent got this frame and animates the walk to match.
    /// </summary>
    Navigation,

    /// <summary>Every-frame updates of components.</summary>
    Update,

    /// <summary>Frame routines, then the low-rate tick when it is due.</summary>
    Routines,

    /// <summary>Animators evaluate (no engine work of its own).</summary>
    Animator,

    /// <summary>Running tweens advance.</summary>
    Tweens,

    /// <summary>After-animation hooks of components.</summary>
    AfterAnimation,

    /// <summary>Late updates of components.</summary>
    Late,

    /// <summary>The main camera takes the pose and lens of the virtual camera of highest priority (no engine work of its own).</summary>
    Cameras,

    /// <summary>Audio sources are played (no engine work of its own).</summary>
    Audio,

    /// <summary>The render list is filled for the host to draw (no engine work of its own).</summary>
    Render,

    /// <summary>Objects destroyed during the frame are disabled, destroyed and removed; what is tied to them ends.</summary>
    EndOfFrame,
}
