using Kestrow.Systems.Utility;

/// <summary>
/// A dirt patch inside the air conditioner: a tap wipes it away. The patch is gone at once; its object
/// is put away at the end of the frame, as a destroyed one would go, and comes back when its room is
/// played again.
/// </summary>
public sealed class AcDirt : InteractableObject, IReplayable
{
    public Action? onComplete;

    private bool _wiped;

    /// <summary>Wiped away, or taken out of the room.</summary>
    public bool IsGone => _wiped || !SceneObject.IsAlive;

    /// <summary>The patch is gone at once, before anyone hears of it.</summary>
    public override void Interact()
    {
        Lock();
        _wiped = true;
        World.DeactivateAtEndOfFrame(SceneObject);
        onComplete.Fire();
    }

    public void ResetForReplay() => _wiped = false;
}
