/*
 * Checks the countdown that colours a guest's ring, takes points and finally loses the guest. Most
 * tests spawn a guest directly, set its colours and step length through the Timer helper and then
 * call ShowTimer, so no queue or room interferes. Each colour stands for one step, and the loss
 * comes with the end of the last. Times are taken from the world's clock, and the effects from
 * Score, Lost and the OnReceiveScore event.
 */
using System.Numerics;

namespace HotelGame.Tests.Guests;

public sealed class PatienceTimerTests : IDisposable
{
    private readonly GuestFixture _hotel = new();

    public void Dispose() => _hotel.Dispose();

    [Theory]
    [InlineData(3, 10f)]
    [InlineData(4, 2.5f)]
    [InlineData(1, 6f)]
    public void Every_step_costs_ten_points_and_makes_the_guest_angry_and_the_last_one_loses_the_guest(int steps, float time)
    {
        var guest = Timer(steps, time);
        var drops = new List<float>();
        var start = _hotel.World.Clock.Time;
        // Notes when each deduction arrives, in seconds since the start and rounded to a tenth so
        // that tick length does not matter.
        _hotel.Assets.Progress.OnReceiveScore.Subscribe(v => drops.Add(MathF.Round(_hotel.World.Clock.Time - start, 1)));

        var angerStamps = 0;
        var wasAngry = false;
        guest.Timer.ShowTimer();
        _hotel.RunUntil(
            () =>
            {
                var angry = guest.Plays(AngerTimer.AngerState);
                // Counts only changes from not angry to angry, so an animation lasting many ticks
                // counts once.
                angerStamps += angry && !wasAngry ? 1 : 0;
                wasAngry = angry;
                return _hotel.Lost.Count == 1;
            },
            steps * time + 1f);

        // For 4 steps of 2.5 seconds the deductions are due at 2.5, 5, 7.5 and 10.
        Assert.Equal(Enumerable.Range(1, steps).Select(k => MathF.Round(k * time, 1)), drops);
        Assert.Equal(-10 * steps, _hotel.Score);
        // The loop stops on the loss itself, before the last anger shows. One more tick brings it
        // out, hence the one added to the count below.
        _hotel.Test.Tick();
        Assert.True(guest.Plays(AngerTimer.AngerState));
        Assert.Equal(steps, angerStamps + 1);
        Assert.Equal(guest.Transform, _hotel.Lost[0]);

        _hotel.RunUntil(() => guest.IsGone);
        Assert.True(Vector3.Distance(GuestFixture.ExitPosition, guest.Position) < 0.1f);
    }

    [Fact]
    public void Each_step_shows_its_colour_with_an_arc_that_empties_from_full_to_a_sliver()
    {
        var guest = Timer(steps: 3, time: 10f);
        var colors = HotelTuning.PatienceColors();

        guest.Timer.ShowTimer();
        Assert.True(guest.Popup("PatienceTimer"));
        // Colour and full arc are set by ShowTimer itself, before any tick.
        Assert.Equal((colors[0], 360f), (guest.TimerSprite.Color, guest.TimerArc));

        _hotel.Run(5f);
        Assert.InRange(guest.TimerArc, 0.1f, 359f);
        _hotel.Run(5f);
        Assert.Equal(colors[1], guest.TimerSprite.Color);
        Assert.Equal(-10, _hotel.Score);

        var arcs = new List<float>();
        // These ticks stay inside the second step: a refill at its end would break the falling
        // order. The two seconds after them carry the timer on to the third colour.
        for (var i = 0; i < 500; i++)
        {
            _hotel.Test.Tick();
            arcs.Add(guest.TimerArc);
        }

        Assert.Equal(arcs.OrderByDescending(a => a), arcs);
        _hotel.Run(2f);
        Assert.Equal((colors[2], -20), (guest.TimerSprite.Color, _hotel.Score));
    }

    [Fact]
    public void Hiding_the_timer_stops_it_for_good_and_showing_it_again_starts_from_the_first_colour()
    {
        var guest = Timer(steps: 3, time: 10f);

        guest.Timer.ShowTimer();
        // Fifteen seconds pass one step of ten and half of the next, so ten points are gone and
        // must stay the only loss during the minute that follows.
        _hotel.Run(15f);
        guest.Timer.HideTimer();
        _hotel.Run(60f);

        Assert.Equal(-10, _hotel.Score);
        Assert.Empty(_hotel.Lost);
        Assert.False(guest.Popup("PatienceTimer"));

        guest.Timer.ShowTimer();
        _hotel.Run(9f);
        // Showing a running timer restarts it. Eighteen seconds pass in all but only nine since
        // this call, so the first step is still open and no more points are lost.
        guest.Timer.ShowTimer();
        _hotel.Run(9f);
        Assert.Equal((HotelTuning.PatienceColors()[0], -10), (guest.TimerSprite.Color, _hotel.Score));
        Assert.True(guest.TimerArc < 360f);
    }

    [Fact]
    public void While_the_lobby_is_on_hold_every_countdown_holds_where_it_is_and_goes_on_from_there_after()
    {
        var hold = _hotel.Assets.Guests.LobbyOnHold;
        var waiting = Timer(steps: 3, time: 10f);
        var late = Timer(steps: 3, time: 10f);
        var start = _hotel.World.Clock.Time;
        var drops = new List<float>();
        _hotel.Assets.Progress.OnReceiveScore.Subscribe(v => drops.Add(MathF.Round(_hotel.World.Clock.Time - start, 1)));

        waiting.Timer.ShowTimer();
        _hotel.Run(6f);
        hold.Value = true;
        // Compared exactly later on, so the arc may not move at all during the hold.
        var heldArc = waiting.TimerArc;
        _hotel.Run(1f);
        late.Timer.ShowTimer();
        _hotel.Run(59f);

        Assert.Equal(0, _hotel.Score);
        Assert.Equal(heldArc, waiting.TimerArc);
        Assert.Equal(360f, late.TimerArc);

        hold.Value = false;
        _hotel.RunUntil(() => drops.Count == 2, 20f);

        // The hold lasts from second 6 to 66. The first timer has 4 seconds left and drops at 70;
        // the other was shown during the hold, has its full 10 left and drops at 76.
        Assert.Equal([70f, 76f], drops);
    }

    [Fact]
    public void Without_colours_the_timer_shows_and_never_counts()
    {
        var guest = Timer(steps: 0, time: 1f);

        guest.Timer.ShowTimer();
        _hotel.Run(10f);

        Assert.True(guest.Popup("PatienceTimer"));
        Assert.Equal(0, _hotel.Score);
        Assert.Empty(_hotel.Lost);
    }

    [Fact]
    public void A_level_reset_hides_the_timer()
    {
        var guest = Timer(steps: 2, time: 5f);
        // The reset component is added here by the test, and it links the level event to the
        // guest.
        guest.Object.AddComponent(new ComponentsReset(), c => c._onLevelSpawned = _hotel.Assets.Progress.OnLevelSpawned);

        guest.Timer.ShowTimer();
        _hotel.Run(3f);
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        // Both steps would take ten seconds, so twenty are enough to show that the countdown has
        // stopped and is not merely hidden.
        _hotel.Run(20f);

        Assert.False(guest.Popup("PatienceTimer"));
        Assert.Equal(0, _hotel.Score);
    }

    private Guest Timer(int steps, float time)
    {
        var guest = _hotel.SpawnGuest(new Vector3(0f, 0f, 5f));
        // Take returns fewer colours without complaint, so steps must not exceed the length of the
        // palette.
        guest.Timer._colors = [.. HotelTuning.PatienceColors().Take(steps)];
        guest.Timer._time = time;
        return guest;
    }

    [Fact]
    public void A_patience_timer_or_a_door_outside_any_world_logs_the_misuse_instead_of_throwing()
    {
        // Neither object is ever spawned, so timer and door have no world to run their timed work
        // in.
        var guest = new SceneObject("Detached guest");
        var ring = new SceneObject("Ring");
        var timer = guest.AddComponent(new AngerTimer(), t =>
        {
            t._colors = [Color.White, Color.Black];
            t._time = 1f;
            t._spriteRenderer = ring.AddComponent(new ShapeRenderer());
        });
        var room = new SceneObject("Detached room");
        var door = room.AddComponent(new RoomAnimations(), d =>
        {
            d._door = new SceneObject("Door").Transform;
            d._openSpeed = 1f;
        });

        timer.ShowTimer();
        door.Open();

        // The first colour is still applied; only the countdown cannot start. The two calls
        // together log two errors.
        Assert.Equal(Color.White, timer._spriteRenderer!.Color);
        Assert.Equal(2, _hotel.Test.Log.Errors.Count());
    }
}
