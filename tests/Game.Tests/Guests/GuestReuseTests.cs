/*
 * Cuts a stay short at different points, starts play again and checks that the same scene object
 * returns with nothing left from before. BringTo drives a guest to the chosen point, and the
 * theory then compares the returning guest's flags, popups, timer and animation with those of a
 * fresh one. The second test holds a worker's job across the restart and shows that it no longer
 * finds its target. Object identity together with the Incarnation number tells reuse from a mere
 * survivor.
 */
using System.Numerics;

namespace HotelGame.Tests.Guests;

/// <summary>Guests are reused from one stay to the next: a reused guest starts clean, and whoever kept the old one cannot reach the new.</summary>
public sealed class GuestReuseTests : IDisposable
{
    private readonly GuestFixture _hotel = new();

    public void Dispose() => _hotel.Dispose();

    /// <summary>
    /// The points at which BringTo can stop a stay. A new value needs its own branch there, or the
    /// guest is taken on to the check-out counter.
    /// </summary>
    public enum Left
    {
        WaitingForRoom,
        WavingForDrink,
        WaitingToCheckOut,
        WalkingOutLost,
        CheckedOut,
    }

    [Theory]
    [InlineData(Left.WaitingForRoom)]
    [InlineData(Left.WavingForDrink)]
    [InlineData(Left.WaitingToCheckOut)]
    [InlineData(Left.WalkingOutLost)]
    [InlineData(Left.CheckedOut)]
    public void A_guest_sent_away_in_any_state_comes_in_again_as_a_new_guest_would(Left state)
    {
        _hotel.Spawner._maxClients = 1;
        // The 1f makes the guest ask for a drink, which BringTo relies on, and the short patience
        // step must be gone again in the next stay, as the timer check below proves.
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(1, 1f, patienceStepSeconds: 1.5f), new Level(1, 0f)];
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        _hotel.StartPlay();
        var guest = Assert.Single(_hotel.Guests);
        var incarnation = guest.Object.Incarnation;
        BringTo(guest, state);

        // In the WalkingOutLost case one guest is lost already, so later losses are compared with
        // this count and not with zero.
        var lost = _hotel.Lost.Count;
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(1, 0f)];
        _hotel.Assets.Progress.OnGameplayStart.Invoke();
        var again = Assert.Single(_hotel.Guests);

        Assert.Same(guest.Object, again.Object);
        // The same object with a number exactly one higher: it was put away and taken out once.
        Assert.Equal(incarnation + 1, again.Object.Incarnation);
        Assert.True(Vector3Near(GuestFixture.EntrancePosition, again.Position, 0.2f), $"at {again.Position}");
        // Comparing nine flags as one tuple makes a failure show all of them together. A null door
        // means that no room is still tied to the guest.
        Assert.Equal(
            (false, false, false, false, false, false, false, false, false),
            (again.Request.IsRequestingRoom, again.Request.canInteract, again.Stay.GetDoorTransform() is not null, again.Service.canInteract,
                again.Checkout.canInteract, again.Timer.IsShown, again.Popup("RoomRequestPopup"), again.Popup("RoomServicePopup"), again.Popup("CheckoutPopup")));
        Assert.Equal(0f, again.Service.Probability);
        Assert.Equal(HotelTuning.PatienceStepSeconds, again.Timer._time);
        Assert.Equal(GuestFigure.IdleState, again.Animator.CurrentState?.Name);

        // It lives a whole new stay: it asks for a room with a full patience timer and is not lost on the way.
        _hotel.RunUntil(() => again.Request.IsRequestingRoom);
        Assert.True(again.Timer.IsShown);
        // Accepts arcs from 359.6 to 360.6, so a full ring passes, as does one that has just begun
        // to empty.
        Assert.Equal(360f + 0.1f, again.TimerArc, 0.5f);
        _hotel.Run(2f);
        Assert.Equal(lost, _hotel.Lost.Count);
        Assert.Empty(_hotel.Test.Log.Errors);
    }

    [Fact]
    public void A_job_kept_for_a_guest_that_has_left_does_not_reach_the_guest_reused_in_its_place()
    {
        var worker = new SceneObject("Worker");
        var queue = worker.AddComponent(new ActionsQueue(), q => q._maxActions = 3);
        _hotel.World.Spawn(worker);
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(1, 0f), new Level(1, 0f)];
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        _hotel.StartPlay();
        var guest = Assert.Single(_hotel.Guests);

        // The worker is busy; a second job for the guest waits behind the first.
        WorkerJob? busy = null;
        var reached = new List<bool>();
        new WorkerJob(job => busy = job).Offer(queue, worker.Transform);
        new WorkerJob(job =>
        {
            reached.Add(job.TargetExists);
            job.Complete();
        }).Offer(queue, guest.Transform);

        // Playing again puts the guest away and brings the same object back while the second job
        // still waits.
        _hotel.StartPlay();
        Assert.Same(guest.Object, Assert.Single(_hotel.Guests).Object);
        // Completing the first job starts the second within this call; no tick is run before the
        // result is read.
        busy!.Complete();

        // The job does run, once, but sees its target as gone although the object is in use again.
        Assert.Equal([false], reached);
    }

    private void BringTo(Guest guest, Left state)
    {
        _hotel.RunUntil(() => guest.Request.IsRequestingRoom);
        switch (state)
        {
            case Left.WaitingForRoom:
                return;
            case Left.WalkingOutLost:
                // Stops at the very moment of the loss, with the guest still inside and about to
                // walk out.
                _hotel.RunUntil(() => _hotel.Lost.Count == 1);
                return;
        }

        _hotel.CheckIn(guest);
        _hotel.Rooms[0].Interact();
        if (state == Left.WavingForDrink)
        {
            _hotel.RunUntil(() => guest.Service.canInteract);
            return;
        }

        // The drink has to come first, because the guest does not go on to check out while it
        // waits for one. WaitingToCheckOut ends at the counter and only CheckedOut pays and
        // leaves.
        _hotel.RunUntil(() => guest.Service.canInteract);
        _hotel.DeliverDrink(guest);
        _hotel.RunUntil(() => guest.Checkout.canInteract);
        if (state == Left.CheckedOut)
        {
            guest.Checkout.Interact();
            _hotel.RunUntil(() => guest.IsGone);
        }
    }

    private static bool Vector3Near(Vector3 expected, Vector3 actual, float tolerance) => Vector3.Distance(expected, actual) <= tolerance;
}
