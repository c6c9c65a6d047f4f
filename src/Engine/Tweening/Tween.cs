namespace HotelEngine;

/// <summary>A value animated over time. The tweening helper builds on this.</summary>
public abstract class Tween
{
    public bool IsActive { get; internal set; } = true;

    /// <summary>The scene object whose life this tween follows, if any.</summary>
    public SceneObject? Owner { get; internal set; }

    /// <summary>Advances by one frame; returns false once the tween has ended.</summary>
    internal abstract bool Advance(float deltaTime, float unscaledDeltaTime);
}
