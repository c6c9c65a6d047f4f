/*
 * Checks the two-stage walkthrough of a drink request: a request highlights the drink machine, the
 * pick-up moves the highlight to the guest who asked, and the receipt takes it away. The
 * constructor wires one step to three events and two stage flags inside a TutorialFixture. The
 * tests raise the events by hand, then read the overlay names after a tick and the target from the
 * shared focus.
 */
using System.Numerics;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace HotelGame.Tests.Tutorial;

public sealed class DrinkMachineTutorialTests : IDisposable
{
    private readonly TutorialFixture _fixture = new();
    private readonly TransformEvent _requested = new() { name = "Requested" };
    private readonly SimpleEvent _received = new() { name = "Received" };
    private readonly SimpleEvent _pickup = new() { name = "Pickup" };
    private readonly BoolVariable _roomStage = new() { name = "RoomStage" };
    /// <summary>
    /// Passed to the fixture as the step's own completed flag, while _roomStage is a separate field
    /// of the step; the two stages can therefore be done independently.
    /// </summary>
    private readonly BoolVariable _machineStage = new() { name = "MachineStage" };
    private readonly Transform _machine;

    public DrinkMachineTutorialTests()
    {
        _machine = _fixture.Tappable("Machine", new Vector3(0f, 0f, 10f)).Transform;
        var reference = new TransformReference { name = "MachineReference" };
        reference.SetValue(_machine);
        _fixture.Step(
            new DrinkMachineTutorial
            {
                _onRoomServiceRequested = _requested,
                _onRoomServiceReceived = _received,
                _onDrinkPickup = _pickup,
                _tutorialRoomServiceComplete = _roomStage,
                _roomServiceHighlightTemplate = TutorialFixture.Overlay("GuestHighlight"),
                _drinkMachine = reference,
            },
            "Drink",
            _machineStage);
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_machine_then_the_guest_who_asked_are_highlighted_once_and_a_second_request_meanwhile_is_ignored()
    {
        var (first, second) = (Guest("First"), Guest("Second"));

        _requested.Invoke(first);
        Assert.Equal(["DrinkHighlight"], Shown());
        Assert.Equal(_machine, Target());

        // The second guest asks while the first request is still open, so the pick-up must lead
        // back to the first guest.
        _requested.Invoke(second);
        _pickup.Invoke();
        Assert.Equal(["GuestHighlight"], Shown());
        Assert.Equal(first, Target());

        _received.Invoke();
        Assert.Empty(Shown());

        // Both flags are set by now, so a whole further round must show nothing.
        _requested.Invoke(second);
        _pickup.Invoke();
        Assert.Empty(Shown());
        Assert.True(_machineStage.Value && _roomStage.Value);
    }

    [Fact]
    public void With_the_machine_stage_done_in_an_earlier_run_the_first_pick_up_after_a_request_highlights_the_guest()
    {
        _machineStage.Value = true;
        var guest = Guest("Guest");

        _requested.Invoke(guest);
        // The machine highlight is skipped, but the step must still remember the guest for the
        // pick-up that follows.
        Assert.Empty(Shown());
        _pickup.Invoke();

        Assert.Equal(["GuestHighlight"], Shown());
        Assert.Equal(guest, Target());
    }

    private Transform Guest(string name) => _fixture.Tappable(name, new Vector3(2f, 0f, 10f)).Transform;

    /// <summary>
    /// Advances the world one frame before reading; Target does not tick, so the tests call it
    /// after this.
    /// </summary>
    private string[] Shown()
    {
        _fixture.Test.Tick();
        return _fixture.Overlays();
    }

    private Transform Target() => Assert.Single(_fixture.Assets.Tutorial.Focus.Shown).Target;
}
