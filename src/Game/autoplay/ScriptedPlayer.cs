using System.Numerics;
using Hotel.Content.Core;

namespace Hotel.Autoplay;

/// <summary>
/// A player that plays the hotel through the same path a person does, with the mouse: it looks at
/// what is going on, decides on one thing to do, and taps it on the screen (through the camera ray
/// and tap selection) or clicks a button (through the UI events), from raw pointer samples. It serves
/// guests at the counter, gives them rooms, fetches drinks for waving guests, cleans vacated rooms
/// (through the mini-games, or by the worker with a tool, as the player's setting says), checks
/// guests out and continues to the next level. On a first-time run it follows the tutorial: it waits
/// while a highlight pops in, then taps what the highlight frames. It plays well, not perfectly: each
/// decision comes after a human delay, now and then a longer one, as quick as its skill.
/// </summary>
public sealed class ScriptedPlayer : IPointerDriver
{
    /// <summary>Seconds until it looks again when there was nothing to do.</summary>
    private const float IdleLook = 0.2f;

    private const int Hands = 2;

    private readonly World _world;
    private readonly PlayerSight _sight;
    private readonly PointerHand _hand;
    private readonly WorldRandom _random;
    private readonly PlayerSkill _skill;
    private readonly CleaningPlayer _cleaning;
    private double _readyAt;

    /// <summary>The overlay of the last tutorial highlight followed, and its use then, as overlays are shown again.</summary>
    private SceneObject? _followed;
    private int _followedIncarnation;

    /// <param name="scene">The hotel played in, with the handles of its parts.</param>
    /// <param name="seed">Seeds the player's own choices and delays, which leave the world's random numbers alone.</param>
    /// <param name="skill">How quickly it reacts; null: a practised player.</param>
    public ScriptedPlayer(HotelScene scene, int seed, PlayerSkill? skill = null)
        : this(scene, seed, new PointerHand(), skill)
    {
    }

    /// <summary>A player whose gestures go to <paramref name="hand"/>, which another player may share.</summary>
    internal ScriptedPlayer(HotelScene scene, int seed, PointerHand hand, PlayerSkill? skill = null)
    {
        _world = scene.World;
        _sight = new PlayerSight(scene);
        _random = new WorldRandom(seed);
        _skill = skill ?? PlayerSkill.Fast;
        _hand = hand;
        _cleaning = new CleaningPlayer(scene, _sight, _hand, _random);
    }

    public long EventsSent => _hand.EventsSent;

    public PointerSample NextSample()
    {
        Play();
        return _hand.NextSample();
    }

    /// <summary>When the hand is free and the player ready, decides on the next thing to do and starts its gesture.</summary>
    internal void Play()
    {
        var now = _world.Clock.UnscaledTime;
        if (!_hand.IsBusy && now >= _readyAt)
        {
            _readyAt = now + (Decide() ? _skill.ReactionDelay(_random) : IdleLook);
        }
    }

    /// <summary>Picks the most pressing thing to do and starts its gesture; false when there is nothing.</summary>
    private bool Decide()
    {
        if (_sight.TryFindButtonToPress(out var button))
        {
            return Press(button);
        }

        var highlighted = _sight.TryFindHighlight(out var highlight, out var poppingIn);
        if (highlighted && poppingIn)
        {
            return false;
        }

        if (_cleaning.IsCleaning)
        {
            return _cleaning.Play();
        }

        if (highlighted && FollowHighlight(highlight))
        {
            return true;
        }

        var guests = _sight.Guests();
        return (guests is not null && (CheckOut(guests) || CheckIn(guests)))
            || GiveRoom()
            || (guests is not null && WorkerJob(guests))
            || _cleaning.CleanARoom(guests);
    }

    /// <summary>
    /// Taps what a tutorial highlight frames (the tappable part of it), once per highlight; a drink
    /// machine only once its ring has filled, as a person would wait for it. Afterwards it plays on as
    /// usual, as far as the tap gate lets it.
    /// </summary>
    private bool FollowHighlight(ShownHighlight highlight)
    {
        var target = highlight.Target.SceneObject.GetComponentInChildren<InteractableObject>()?.SceneObject ?? highlight.Target.SceneObject;
        if ((highlight.Overlay == _followed && highlight.Overlay.Incarnation == _followedIncarnation) || (target.GetComponent<ItemPickUp>() is { } point && !point.IsLoaded()) || !Tap(target))
        {
            return false;
        }

        (_followed, _followedIncarnation) = (highlight.Overlay, highlight.Overlay.Incarnation);
        return true;
    }

    private bool CheckOut(Transform guests)
    {
        for (var i = 0; i < guests.ChildCount; i++)
        {
            var guest = guests.GetChild(i).SceneObject;
            if (guest.GetComponent<ClientRoomCheckout>() is { canInteract: true } && Tap(guest))
            {
                return true;
            }
        }

        return false;
    }

    private bool CheckIn(Transform guests)
    {
        var current = _sight.Desk?.CurrentClient;
        for (var i = 0; i < guests.ChildCount; i++)
        {
            var guest = guests.GetChild(i);
            if (guest.SceneObject.GetComponent<ClientRoomRequest>() is { canInteract: true, IsRequestingRoom: true }
                && (current is null || current == guest)
                && Tap(guest.SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    private bool GiveRoom()
    {
        var rooms = _sight.Rooms;
        var offered = 0;
        for (var i = 0; i < rooms.Count; i++)
        {
            offered += rooms[i].canInteract ? 1 : 0;
        }

        if (offered == 0)
        {
            return false;
        }

        // Any of the lit rooms will do; a person does not always take the first.
        var pick = _random.Range(0, offered);
        for (var i = 0; i < rooms.Count; i++)
        {
            if (rooms[i].canInteract && pick-- == 0)
            {
                return Tap(rooms[i].SceneObject);
            }
        }

        return false;
    }

    /// <summary>
    /// Queues one job for the worker: a drink for a waving guest or a cleaning for a vacated room when
    /// the worker has, or is fetching, what it needs; otherwise a fetch of what is missing.
    /// </summary>
    private bool WorkerJob(Transform guests)
    {
        if (_sight.Jobs is not { } jobs || _sight.Hands is not { } hands || jobs.WaitingCount >= jobs._maxActions)
        {
            return false;
        }

        var drinkMachine = _sight.DrinkMachine;
        var toolStation = _sight.ToolStation;
        var drinksComing = Held<Inventory_Drink>(hands) + Queued(jobs, drinkMachine?.Transform);
        var toolsComing = Held<Inventory_CleaningTool>(hands) + Queued(jobs, toolStation?.Transform);
        var (waving, served) = GuestsAsking(guests, jobs);
        var (dirty, cleaning) = _cleaning.UsesMiniGames ? (0, 0) : RoomsAsking(jobs);

        if (waving > 0 && drinksComing > served && TapFirstAsking(guests, jobs))
        {
            return true;
        }

        if (dirty > 0 && toolsComing > cleaning && TapFirstDirty(jobs))
        {
            return true;
        }

        var freeHands = Hands - HeldCount(hands) - Queued(jobs, drinkMachine?.Transform) - Queued(jobs, toolStation?.Transform);
        if (freeHands <= 0)
        {
            return !jobs.IsBusy && DropWhatNobodyAsksFor(hands, waving > 0, dirty > 0);
        }

        if (waving > drinksComing - served && drinkMachine is not null && drinkMachine.IsLoaded() && Queued(jobs, drinkMachine.Transform) == 0)
        {
            return Tap(drinkMachine.SceneObject);
        }

        return dirty > toolsComing - cleaning && toolStation is not null && toolStation.IsLoaded() && Queued(jobs, toolStation.Transform) == 0
            && Tap(toolStation.SceneObject);
    }

    /// <summary>
    /// With both hands full of one kind while the other kind is asked for (drinks for waving guests,
    /// tools for vacated rooms), throws one away with its drop button, as a person would.
    /// </summary>
    private bool DropWhatNobodyAsksFor(WaiterInventory hands, bool drinksAsked, bool toolsAsked)
    {
        var drop = drinksAsked && Held<Inventory_Drink>(hands) == 0 ? typeof(Inventory_CleaningTool)
            : toolsAsked && Held<Inventory_CleaningTool>(hands) == 0 ? typeof(Inventory_Drink)
            : null;
        if (drop is null)
        {
            return false;
        }

        var rightHand = drop.IsInstanceOfType(hands.RightHand.item);
        return _sight.TryFindDropButton(rightHand, out var point) && Press(point);
    }

    /// <summary>Guests waving at their doors, and how many of them a delivery is already on its way to.</summary>
    private static (int Waving, int Served) GuestsAsking(Transform guests, ActionsQueue jobs)
    {
        var (waving, served) = (0, 0);
        for (var i = 0; i < guests.ChildCount; i++)
        {
            var guest = guests.GetChild(i);
            if (guest.SceneObject.GetComponent<ClientRoomService>() is { canInteract: true })
            {
                waving++;
                served += Queued(jobs, guest) > 0 ? 1 : 0;
            }
        }

        return (waving, served);
    }

    private (int Dirty, int Cleaning) RoomsAsking(ActionsQueue jobs)
    {
        var (dirty, cleaning) = (0, 0);
        var rooms = _sight.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            if (rooms[i].SceneObject.GetComponent<RoomCleaning>() is { canInteract: true })
            {
                dirty++;
                cleaning += Queued(jobs, rooms[i].Transform) > 0 ? 1 : 0;
            }
        }

        return (dirty, cleaning);
    }

    private bool TapFirstAsking(Transform guests, ActionsQueue jobs)
    {
        for (var i = 0; i < guests.ChildCount; i++)
        {
            var guest = guests.GetChild(i);
            if (guest.SceneObject.GetComponent<ClientRoomService>() is { canInteract: true } && Queued(jobs, guest) == 0 && Tap(guest.SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    private bool TapFirstDirty(ActionsQueue jobs)
    {
        var rooms = _sight.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            if (rooms[i].SceneObject.GetComponent<RoomCleaning>() is { canInteract: true } && Queued(jobs, rooms[i].Transform) == 0 && Tap(rooms[i].SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The jobs of the worker for <paramref name="target"/>, waiting or running, as its counter shows them.</summary>
    private static int Queued(ActionsQueue jobs, Transform? target) =>
        target is not null && jobs.CounterOf(target) is { } counter ? counter.Actions.Count : 0;

    private static int Held<T>(WaiterInventory hands)
        where T : InventoryItem =>
        (hands.RightHand.item is T && !hands.RightHand.IsEmpty ? 1 : 0) + (hands.LeftHand.item is T && !hands.LeftHand.IsEmpty ? 1 : 0);

    private static int HeldCount(WaiterInventory hands) => (hands.RightHand.IsEmpty ? 0 : 1) + (hands.LeftHand.IsEmpty ? 0 : 1);

    private bool Tap(SceneObject target)
    {
        if (!_sight.TryAim(target, _random, out var point))
        {
            return false;
        }

        _hand.Tap(point, _random.Range(1, 4));
        return true;
    }

    private bool Press(Vector2 point)
    {
        _hand.Tap(point, _random.Range(1, 4));
        return true;
    }
}
