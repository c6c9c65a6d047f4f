/*
 * Checks how guests come into the hotel over time: the gap between arrivals, the cap on guests
 * present, the hold on the lobby, and what a new play or level spawn does to guests already in.
 * Tests that need a particular level replace the handler's _levels and spawn it before calling
 * StartPlay, which brings the first guest in at once. The rest is a matter of running the clock
 * and counting guests. xUnit creates the class anew for each test, so changes to _hotel do not
 * carry over.
 */
namespace HotelGame.Tests.Guests;

public sealed class SpawnerTests : IDisposable
{
    private readonly GuestFixture _hotel = new();

    public void Dispose() => _hotel.Dispose();

    [Fact]
    public void No_more_than_the_most_guests_are_in_the_hotel_and_the_next_comes_in_soon_after_one_has_gone()
    {
        _hotel.Spawner._maxClients = 2;
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(5, 0f)];
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        var start = _hotel.World.Clock.Time;
        var arrivals = new List<float>();

        _hotel.StartPlay();
        arrivals.Add(_hotel.World.Clock.Time - start);
        _hotel.RunUntil(() => _hotel.Guests.Count == 2);
        arrivals.Add(_hotel.World.Clock.Time - start);
        // By the end of this run the third guest's delay is over and only the cap of 2 holds it
        // back, which is why it comes almost at once when a place frees up.
        _hotel.Run(6f);
        Assert.Equal(2, _hotel.Guests.Count);

        var goneAt = _hotel.World.Clock.Time;
        _hotel.Guests[0].Object.SetActive(false);
        _hotel.RunUntil(() => _hotel.Spawner.SpawnedCount == 3, 1f);

        Assert.Equal(_hotel.Spawner._delay, arrivals[1] - arrivals[0], 0.05f);
        Assert.InRange(_hotel.World.Clock.Time - goneAt, 0f, 0.1f + 0.02f);
        Assert.Equal(2, _hotel.Spawner.CountActiveClients());
    }

    [Fact]
    public void Starting_play_again_sends_the_guests_of_the_previous_play_away_and_brings_the_whole_level_in()
    {
        _hotel.StartPlay();
        _hotel.Run(3f);
        // The incarnation number is copied now because a guest's object can be used again, and its
        // own number has then moved on.
        var earlier = _hotel.Guests.Select(g => (g.Object, g.Object.Incarnation)).ToList();
        Assert.Equal(2, earlier.Count);

        // Each earlier guest is sent away, or already back as the new play's first guest, a new incarnation.
        _hotel.Assets.Progress.OnGameplayStart.Invoke();
        Assert.All(earlier, e => Assert.True(!e.Object.ActiveSelf || e.Object.Incarnation > e.Incarnation));
        _hotel.Run(10f);

        Assert.Equal(3, _hotel.Guests.Count);
        Assert.Equal(3, _hotel.Spawner.CountActiveClients());
        // The second play must not leave a second parent object for the guests among the world's
        // roots.
        Assert.Single(_hotel.World.Roots, r => r.Name == ClientsSpawner.ClientsParentName);
    }

    [Fact]
    public void A_level_spawn_stops_the_guests_coming_in_but_leaves_those_already_in_the_hotel()
    {
        _hotel.StartPlay();
        _hotel.Run(1f);
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        _hotel.Run(10f);

        Assert.Single(_hotel.Guests);
        Assert.False(_hotel.Guests[0].IsGone);
    }

    /// <summary>
    /// There are two levels, so index 2 lies one past the last; guests must still get the 0.25
    /// chance and the level's count of 4.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Guests_take_the_level_room_service_chance_also_once_every_level_has_been_played(int level)
    {
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(4, 0.25f), new Level(4, 0.25f)];
        _hotel.Assets.Progress.CurrentLevel.Value = level;
        _hotel.Assets.Progress.LevelHandler.SpawnFurthestLevel();
        _hotel.Spawner._delay = 0.1f;
        _hotel.StartPlay();
        _hotel.Run(1f);

        var chances = _hotel.Guests.Select(g => g.Service.Probability).ToList();
        Assert.Equal(4, chances.Count);
        Assert.All(chances, p => Assert.Equal(0.25f, p));
    }

    [Fact]
    public void While_the_lobby_is_on_hold_no_guest_comes_in_and_the_next_keeps_the_rest_of_its_wait()
    {
        _hotel.Spawner._delay = 5f;
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(3, 0f)];
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        var start = _hotel.World.Clock.Time;
        _hotel.StartPlay();
        _hotel.Run(2f);
        _hotel.Assets.Guests.LobbyOnHold.Value = true;
        _hotel.Run(30f);
        Assert.Single(_hotel.Guests);

        _hotel.Assets.Guests.LobbyOnHold.Value = false;
        _hotel.RunUntil(() => _hotel.Guests.Count == 2, 10f);

        // The second guest is due 5 seconds after the first: 2 pass before the hold, 30 during it
        // do not count, and the remaining 3 follow, which makes 35.
        Assert.Equal(35f, _hotel.World.Clock.Time - start, 0.05f);
    }

    /// <summary>
    /// With null for both, the gap stays at the spawner's own delay of 5 and the patience step at
    /// the tuning value; given 2 and 3, the level's values replace them.
    /// </summary>
    [Theory]
    [InlineData(null, null, 5f, HotelTuning.PatienceStepSeconds)]
    [InlineData(2f, 3f, 2f, 3f)]
    public void A_level_sets_the_pace_of_arrivals_and_the_patience_of_its_guests_or_keeps_the_authored_ones(float? arrival, float? patience, float expectedGap, float expectedStep)
    {
        _hotel.Spawner._delay = 5f;
        _hotel.Assets.Progress.LevelHandler._levels = [new Level(2, 0f, arrival, patience)];
        _hotel.Assets.Progress.LevelHandler.SpawnLevel();
        var start = _hotel.World.Clock.Time;
        _hotel.StartPlay();
        _hotel.RunUntil(() => _hotel.Guests.Count == 2, 10f);

        Assert.Equal(expectedGap, _hotel.World.Clock.Time - start, 0.05f);
        Assert.Equal(expectedStep, _hotel.Guests[1].Timer._time);
    }
}
