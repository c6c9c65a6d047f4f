using System.Numerics;
using Hotel.Content.Cleaning;
using Hotel.Content.Core;

namespace Hotel.Autoplay;

/// <summary>
/// How the scripted player cleans rooms through the mini-games: it taps a vacated room and, in the
/// cleaning room, plays the step in play the way a person learns to. It taps the bed, the television,
/// the air conditioner and each dirt patch once their step is in play and the view has settled; it
/// sweeps each trash piece out by steering the broom behind it and pushing it to the nearest way out
/// (off the open front of the floor, or to a side wall); and it holds and drags the bottle, then
/// the brush, from corner to corner over the bowl until each is done.
/// </summary>
internal sealed class CleaningPlayer
{
    /// <summary>Seconds it waits after tapping a room, for the logo to cover the screen.</summary>
    private const float OpeningWait = 1.2f;

    /// <summary>Screen pixels a steering drag moves the finger by.</summary>
    private const float DragLength = 90f;

    /// <summary>How far behind a piece the broom lines up, and how close beside it counts as in line.</summary>
    private const float BehindDistance = 0.75f;
    private const float InLine = 0.35f;
    private const float BesideDistance = 1.3f;

    /// <summary>The floor's open front edge, and the inner edges of the side walls' strips, in the room's space.</summary>
    private const float FrontEdge = -CleaningRoom.HalfDepth;
    private const float SideEdge = CleaningRoom.HalfWidth - CleaningFloor.StripDepth;

    /// <summary>Seconds of the longest steering hold.</summary>
    private const float LongestHold = 1.5f;

    private readonly World _world;
    private readonly HotelScene _scene;
    private readonly PlayerSight _sight;
    private readonly PointerHand _hand;
    private readonly WorldRandom _random;
    private readonly CleaningHandler _session;
    private CleaningProcess? _tappedStep;
    private double _openedAt = double.MinValue;

    public CleaningPlayer(HotelScene scene, PlayerSight sight, PointerHand hand, WorldRandom random)
    {
        _scene = scene;
        _world = scene.World;
        _sight = sight;
        _hand = hand;
        _random = random;
        _session = scene.Assets.Cleaning.Handler;
    }

    /// <summary>Whether rooms are cleaned through the mini-games rather than by the worker.</summary>
    public bool UsesMiniGames => _scene.Assets.Cleaning.Mode.UseMiniGames;

    /// <summary>Whether a cleaning room is open, or about to open after a tap on a room.</summary>
    public bool IsCleaning => _session.IsRunning || _world.Clock.UnscaledTime < _openedAt + OpeningWait;

    /// <summary>
    /// Taps a vacated room to clean it through the mini-games; false when none waits or the worker
    /// cleans. While guests wait at the desk and a room is free it leaves the cleaning for later, so
    /// they get their rooms before it leaves the lobby.
    /// </summary>
    public bool CleanARoom(Transform? guests)
    {
        if (!UsesMiniGames || (guests is not null && AnyoneWaiting(guests) && AnyRoomFree()))
        {
            return false;
        }

        var rooms = _sight.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            if (rooms[i].SceneObject.GetComponent<RoomCleaning>() is { canInteract: true } && Tap(rooms[i].SceneObject))
            {
                _openedAt = _world.Clock.UnscaledTime;
                return true;
            }
        }

        return false;
    }

    private static bool AnyoneWaiting(Transform guests)
    {
        for (var i = 0; i < guests.ChildCount; i++)
        {
            var guest = guests.GetChild(i).SceneObject;
            if (guest.GetComponent<ClientRoomRequest>() is { IsRequestingRoom: true } || guest.GetComponent<ClientRoomCheckout>() is { canInteract: true })
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyRoomFree()
    {
        var rooms = _sight.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            if (!rooms[i].occupied)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Plays one move of the step in play; false while there is nothing to do (an animation, the view moving).</summary>
    public bool Play()
    {
        var step = _session.CurrentProcess?.CurrentProcess;
        if (step is not { IsUnlocked: true, IsDone: false } || _world.Cameras.IsBlending)
        {
            return false;
        }

        return step switch
        {
            BedCleaning bed => TapOnce(step, bed._bed?.SceneObject),
            TvCleaning tv => TapOnce(step, tv._tv?.SceneObject),
            AcCleaning ac => TapOnce(step, ac._ac?.SceneObject),
            AcDirtCleaning dirt => WipeDirt(dirt),
            BroomCleaning broom => Sweep(broom),
            WcCleaning toilet => Scrub(toilet),
            _ => false,
        };
    }

    /// <summary>A tappable step's object is tapped once; its animation then runs out on its own.</summary>
    private bool TapOnce(CleaningProcess step, SceneObject? target)
    {
        if (step == _tappedStep || target is null || !Tap(target))
        {
            return false;
        }

        _tappedStep = step;
        return true;
    }

    private bool WipeDirt(AcDirtCleaning step)
    {
        foreach (var patch in step._dirt)
        {
            if (patch is not null && patch.SceneObject.IsAlive && Tap(patch.SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Steers the broom behind the nearest piece, then pushes it out; one leg of that at a time.</summary>
    private bool Sweep(BroomCleaning step)
    {
        if (step._broom is not { } broom || step.Transform.Parent is not { } room)
        {
            return false;
        }

        var at = Flat(room.InverseTransformPoint(broom.Transform.Position));
        TrashPiece? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var piece in step._trash)
        {
            if (piece is not null && piece.SceneObject.IsAlive)
            {
                var distance = Vector2.Distance(at, Flat(room.InverseTransformPoint(piece.Transform.Position)));
                if (distance < nearestDistance)
                {
                    (nearest, nearestDistance) = (piece, distance);
                }
            }
        }

        if (nearest is null)
        {
            return false;
        }

        var piecePosition = Flat(room.InverseTransformPoint(nearest.Transform.Position));
        var (push, pushLength) = WayOut(piecePosition);
        var across = new Vector2(-push.Y, push.X);
        var ahead = Vector2.Dot(at - piecePosition, push);
        var aside = Vector2.Dot(at - piecePosition, across);
        if (ahead < -0.4f && MathF.Abs(aside) < InLine)
        {
            return Steer(push, pushLength + BehindDistance + 0.6f, CleaningBroomSpeed);
        }

        var waypoint = ahead > -0.4f && MathF.Abs(aside) < 0.9f
            ? piecePosition + (across * (aside >= 0f ? BesideDistance : -BesideDistance))
            : piecePosition - (push * BehindDistance);
        // The broom goes no further than its joystick's limits, which are in the world.
        var origin = room.Position;
        waypoint = new Vector2(
            Math.Clamp(waypoint.X, broom._xLimits.X - origin.X, broom._xLimits.Y - origin.X),
            Math.Clamp(waypoint.Y, broom._zLimits.X - origin.Z, broom._zLimits.Y - origin.Z));
        var leg = waypoint - at;
        return leg.Length() > 0.05f && Steer(Vector2.Normalize(leg), leg.Length(), CleaningBroomSpeed);
    }

    /// <summary>The way a piece at <paramref name="piece"/> leaves the floor soonest: off the front, or to a side wall when that is much nearer.</summary>
    private static (Vector2 Direction, float Length) WayOut(Vector2 piece)
    {
        var front = piece.Y - FrontEdge;
        var left = piece.X + SideEdge;
        var right = SideEdge - piece.X;
        if (piece.Y < 0f && MathF.Min(left, right) < front * 0.6f)
        {
            return left < right ? (-Vector2.UnitX, left) : (Vector2.UnitX, right);
        }

        return (-Vector2.UnitY, front);
    }

    /// <summary>Drags the tool in play from its corner of the bowl toward the opposite one.</summary>
    private bool Scrub(WcCleaning step)
    {
        var tool = step._bottle is { IsDone: false } bottle ? bottle : step._brush;
        if (tool?._joystickMovement is not { } joystick || !tool.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        var position = Flat(tool.Transform.Position);
        var centre = new Vector2((joystick._xLimits.X + joystick._xLimits.Y) * 0.5f, (joystick._zLimits.X + joystick._zLimits.Y) * 0.5f);
        var reach = new Vector2(joystick._xLimits.Y - centre.X, joystick._zLimits.Y - centre.Y);
        var corner = centre + new Vector2(position.X >= centre.X ? -reach.X : reach.X, position.Y >= centre.Y ? -reach.Y : reach.Y);
        var leg = corner - position;
        return leg.Length() > 0.05f && Steer(Vector2.Normalize(leg), leg.Length(), joystick._moveSpeed);
    }

    private float CleaningBroomSpeed => _session.CurrentProcess?.CurrentProcess is BroomCleaning { _broom: { } broom } ? broom._moveSpeed : 1f;

    /// <summary>
    /// Presses on the floor of the view and drags toward <paramref name="direction"/> (world x to the
    /// right of the screen, world z up it, as the joystick turns the tool), holding the finger down
    /// for as long as the tool needs to cover <paramref name="distance"/>.
    /// </summary>
    private bool Steer(Vector2 direction, float distance, float speed)
    {
        var screen = _world.Screen;
        var from = new Vector2(screen.Width * 0.5f, screen.Height * 0.35f);
        var seconds = Math.Clamp(distance / MathF.Max(speed, 0.1f), 0.1f, LongestHold);
        var frame = MathF.Max(_world.Clock.UnscaledDeltaTime, 1f / 240f);
        _hand.Steer(from, direction * DragLength, (int)MathF.Ceiling(seconds / frame) + _random.Range(0, 3));
        return true;
    }

    private bool Tap(SceneObject target)
    {
        if (!_sight.TryAim(target, _random, out var point))
        {
            return false;
        }

        _hand.Tap(point, _random.Range(1, 4));
        return true;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
