using HotelGame.Tests.Autoplay;
using HotelTestSupport;

namespace HotelGame.Tests.Levels;

/// <summary>
/// What a level's start and end allocate once the hotel is warmed up, from the level-complete screen
/// through the next play to the next level-complete screen. The save's file is left out: it is counted
/// with the save.
/// </summary>
[Collection(PlayedAllocationCollection.Name)]
public sealed class LevelSpawnAllocationTests : IDisposable
{
    /// <summary>What the guest spawner makes at every play start: its arrivals routine, the routine's handle and its wait.</summary>
    private const long ArrivalsRoutine = 192;

    /// <summary>The text a level never finished before brings: the best stars with its digit (up to twenty levels).</summary>
    private const long NewLevelTexts = 64;

    private const float Frame = 1f / 60f;

    /// <summary>Simulated seconds after which the warm-up gives up: several times what it takes.</summary>
    private const float GiveUpAfter = 900f;

    private readonly TestWorld _test = new(seed: 5);
    private readonly HotelScene _scene;
    private readonly TestPointer _pointer;

    public LevelSpawnAllocationTests()
    {
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        _scene = HotelContent.Build(_test.World);
        _pointer = new TestPointer(_test.World);
    }

    private HotelAssets Assets => _scene.Assets;

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData("RetryButton", ArrivalsRoutine)]
    [InlineData("ContinueButton", ArrivalsRoutine + NewLevelTexts)]
    public void Once_warmed_up_a_level_started_from_the_level_complete_screen_and_ended_allocates_only_what_a_new_play_needs(string button, long most)
    {
        var start = Button("LevelCompleteScreen/Content/Card/" + button);
        WarmUp(start);
        var (spawns, completions) = (0, 0);
        Assets.Progress.OnLevelSpawned.Subscribe(() => spawns++);
        Assets.Progress.OnLevelComplete.Subscribe(() => completions++);
        var furthest = Assets.Progress.LevelHandler.FurthestIndex;

        var allocated = Allocations.OfSteadyPass(() => PlayRound(start));

        Assert.InRange(allocated, 0, most);
        Assert.True(spawns > 0 && spawns == completions, $"{spawns} spawns, {completions} completions");
        Assert.Equal(button == "RetryButton" ? furthest : furthest + spawns, Assets.Progress.LevelHandler.FurthestIndex);
        Assert.Equal(Assets.Screens.LevelCompleteState, Assets.Screens.UI.CurrentState);
        Assert.Empty(_test.Log.Errors);
    }

    /// <summary>
    /// Two levels played as a person would, the tutorial and the cleaning rooms with them, up to the
    /// second level-complete screen, and one round from there; the save's file is left out from then on.
    /// </summary>
    private void WarmUp(RectTransform start)
    {
        var player = new ScriptedPlayer(_scene, seed: 5);
        var completed = 0;
        Assets.Progress.OnLevelComplete.Subscribe(() => completed++);
        while (completed < 2 && _test.World.Clock.UnscaledTime < GiveUpAfter)
        {
            _test.World.Pointer.Feed(player.NextSample());
            _test.World.Tick(Frame);
        }

        Assert.True(completed == 2, $"warm-up ended after {_test.World.Clock.Time:F0} s");
        _test.Run(LevelCompleteScreen.Delay + 1f);
        var storage = Assets.Core.Storage;
        Assets.Progress.OnLevelSpawned.Unsubscribe(storage.Save);
        Assets.Progress.OnLevelComplete.Unsubscribe(storage.Save);
        PlayRound(start);
    }

    /// <summary>
    /// The button clicked, the play begun (its first guest comes in), then every guest of the level
    /// counted out, as checking out counts them, and the level-complete screen up again.
    /// </summary>
    private void PlayRound(RectTransform start)
    {
        _pointer.Click(start.ScreenCenter);
        _test.Tick(3);
        for (var i = 0; i < Assets.Progress.LevelHandler.GetCurrentLevel().clients; i++)
        {
            Assets.Progress.OnClientCheckout.Invoke();
        }

        _test.Run(LevelCompleteScreen.Delay + 0.5f);
    }

    private RectTransform Button(string path) => _test.World.Find("Screens/" + path)!.GetComponent<RectTransform>()!;
}
