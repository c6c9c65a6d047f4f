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

    /// <summary>The two swings, made with the room and restarted at every swing.</summary>
    private Tween? _opening;
    private Tween? _closing;

    protected override void OnCreated()
    {
        if (_door?.SceneObject.World is null)
        {
            return;
        }

        _opening = _door.TweenLocalRotation(new Vector3(0f, _angles.X, 0f), _openSpeed).SetLink(SceneObject);
        _opening.Kill();
        _closing = _door.TweenLocalRotation(new Vector3(0f, _angles.Y, 0f), _openSpeed).SetLink(SceneObject);
        _closing.Kill();
    }

    public void Open() => SwingTo(ref _opening, _closing, _angles.X);

    public void Close() => SwingTo(ref _closing, _opening, _angles.Y);

    /// <summary>A new swing replaces one still under way, so the two never fight over the door.</summary>
    private void SwingTo(ref Tween? swing, Tween? other, float yaw)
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

        other?.Kill();
        _swingSound?.Play();
        if (swing is null)
        {
            swing = _door.TweenLocalRotation(new Vector3(0f, yaw, 0f), _openSpeed).SetLink(SceneObject);
        }
        else
        {
            swing.Restart();
        }
    }
}
