using System.Numerics;
using Kestrow.Systems.Audio;
using Kestrow.Systems.Utility;

/// <summary>A room's door: it swings open or shut about the vertical axis, the shortest way.</summary>
public sealed class RoomAnimations : Component
{
    /// <summary>The door leaf, turning about its hinge.</summary>
    internal Transform? _door;

    /// <summary>x: the open angle, y: the closed angle, in degrees about the vertical axis.</summary>
    internal Vector2 _angles;

    /// <summary>Seconds that opening or closing takes.</summary>
    internal float _openSpeed;

    /// <summary>Played as the door starts to swing.</summary>
    internal AudioData? _swingSound;

    private Tween? _doorTween;

    public void Open() => SwingTo(_angles.X);

    public void Close() => SwingTo(_angles.Y);

    /// <summary>A new swing replaces one still under way, so the two never fight over the door.</summary>
    private void SwingTo(float yaw)
    {
        if (_door is null)
        {
            return;
        }

        if (_door.SceneObject.World is null)
        {
            Log.Error($"The door of {Name} cannot swing: it is not in a world.");
            return;
        }

        _doorTween?.Kill();
        _swingSound?.Play();
        _doorTween = _door.TweenLocalRotation(new Vector3(0f, yaw, 0f), _openSpeed).SetLink(SceneObject);
    }
}
