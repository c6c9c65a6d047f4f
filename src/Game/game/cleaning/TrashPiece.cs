using Kestrow.Systems.Utility;

/// <summary>
/// A piece of trash the broom pushes about. It is swept when it falls below local y −1 or enters a
/// trigger volume tagged "Walls": it is gone at once, and its object is put away at the end of the
/// frame, as a destroyed one would go. <see cref="onGone"/> is raised whenever its object leaves
/// play, for whatever reason (swept, its room put away or destroyed). A room played again brings it back.
/// </summary>
public sealed class TrashPiece : Component, ITriggerListener, IReplayable
{
    public const string WallsTag = "Walls";

    /// <summary>Below this local height the piece has fallen off the floor.</summary>
    public const float FloorLevel = -1f;

    public Action? onGone;

    private bool _swept;

    /// <summary>Swept out, or taken out of the room.</summary>
    public bool IsGone => _swept || !SceneObject.IsAlive;

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger && other.CompareTag(WallsTag))
        {
            Sweep();
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void OnUpdate()
    {
        if (!_swept && Transform.LocalPosition.Y < FloorLevel)
        {
            Sweep();
        }
    }

    public void ResetForReplay() => _swept = false;

    protected override void OnDisabled() => onGone.Fire();

    private void Sweep()
    {
        if (!IsGone)
        {
            _swept = true;
            World.DeactivateAtEndOfFrame(SceneObject);
        }
    }
}
