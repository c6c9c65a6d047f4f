/// <summary>A highlight on the screen: its overlay and the thing in the hotel it frames.</summary>
public readonly record struct ShownHighlight(SceneObject Overlay, Transform Target)
{
    /// <summary>Whether the overlay is still there and its target can still be tapped.</summary>
    public bool IsLive => Overlay.IsAlive && Target.SceneObject.IsAlive;
}
