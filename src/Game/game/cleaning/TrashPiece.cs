using Kestrow.Systems.Utility;

/// <summary>
/// A piece of trash the broom pushes about. It is swept, and its object destroyed, when it falls
/// below local y −1 or enters a trigger volume tagged "Walls"; <see cref="onDestroyed"/> is raised
/// once when its object goes, for whatever reason.
/// </summary>
public sealed class TrashPiece : Component, ITriggerListener
{
    public const string WallsTag = "Walls";

    /// <summary>Below this local height the piece has fallen off the floor.</summary>
    public const float FloorLevel = -1f;

    public Action? onDestroyed;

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
        if (Transform.LocalPosition.Y < FloorLevel)
        {
            Sweep();
        }
    }

    protected override void OnDestroyed() => onDestroyed.Fire();

    private void Sweep()
    {
        if (SceneObject.IsAlive)
        {
            World.Destroy(SceneObject);
        }
    }
}
