using System.Numerics;
using Hotel.Content.Core;

namespace Hotel.Autoplay;

/// <summary>
/// How the scripted player cleans rooms through the mini-games: it taps a vacated room and, in the
/// cleaning room, plays the step in play the way a person learns to. It taps the bed, the television,
/// the air conditioner and each dirt patch once their step is in play and the view has settled; it
/// sweeps each trash piece out by steering the broom behind it and pushing it the quickest way out
/// (off the open front of the floor, or into the back or a side wall); and it holds and drags the bottle, then
/// the brush, from corner to corner over the bowl until each is done.
/// </summary>
internal sealed class CleaningPlayer
{
    /// <summary>Seconds it waits after tapping a room, for the logo to cover the screen.</summary>
    private const float OpeningWait = 1.2f;

    /// <summary>Screen pixels a steering drag moves the finger by.</summary>
    private const float DragLength = 90f;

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
            if (patch is not null && !patch.IsGone && Tap(patch.SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes the piece and the way out that are quickest to sweep from where the broom stands, and steers the first leg of that.</summary>
    private bool Sweep(BroomCleaning step)
    {
        if (step._broom is not { } broom || step.Transform.Parent is not { } room)
        {
            return false;
        }

        // The broom goes no further than its joystick's limits, which are in the world.
        var origin = Flat(room.Position);
        var reachMin = new Vector2(broom._xLimits.X, broom._zLimits.X) - origin;
        var reachMax = new Vector2(broom._xLimits.Y, broom._zLimits.Y) - origin;
        var at = Flat(room.InverseTransformPoint(broom.Transform.Position));
        var best = new SweepLeg(Vector2.Zero, 0f, float.MaxValue);
        foreach (var piece in step._trash)
        {
            if (piece is null || piece.IsGone)
            {
                continue;
            }

            var position = Flat(room.InverseTransformPoint(piece.Transform.Position));
            foreach (var way in SweepPlanner.Ways)
            {
                if (SweepPlanner.TryPlan(at, position, way, reachMin, reachMax, out var leg) && leg.Cost < best.Cost)
                {
                    best = leg;
                }
            }
        }

        return best.Length > 0f && Steer(best.Direction, best.Length, broom._moveSpeed);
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
