using Kestrow.Systems.Utility;

/// <summary>A dirt patch inside the air conditioner: a tap wipes it away.</summary>
public sealed class AcDirt : InteractableObject
{
    public Action? onComplete;

    /// <summary>The patch is gone at once, before anyone hears of it.</summary>
    public override void Interact()
    {
        Lock();
        World.Destroy(SceneObject);
        onComplete.Fire();
    }
}
