/*
 * Starts the full hotel against a save file in the test world's data folder and checks the order
 * of start-up, the level that is spawned and what is written back. Start loads the hotel and
 * subscribes to the spawn event, but the systems run only with the first tick, so a test writes
 * its save file before Start and ticks afterwards. A restart is a second world on the same data
 * path. Both worlds add to _spawnedGuestCounts, which therefore records the spawns of the whole
 * test in order.
 */
using System.Text;
using HotelTestSupport;

namespace HotelGame.Tests.Content;

public sealed class StartupTests : IDisposable
{
    /// <summary>The tutorial's saved flags, in the order they are declared.</summary>
    internal static readonly string[] TutorialFlags =
    [
        "TutorialCheckInShown", "TutorialRoomShown", "TutorialDrinkMachineShown", "TutorialRoomServiceShown", "TutorialCleaningSignShown",
        "TutorialBedShown", "TutorialTvShown", "TutorialAcShown", "TutorialAcDirtShown", "TutorialWcShown", "TutorialBroomShown",
    ];

    private readonly TestWorld _test = new();
    private readonly List<int> _spawnedGuestCounts = [];

    public void Dispose() => _test.Dispose();

    private string SavePath => Path.Combine(_test.DataPath, "data.pv");

    /// <summary>
    /// The level index wraps round the list of levels: with n levels, index n has the guests of
    /// level 0.
    /// </summary>
    private static int GuestsOf(int level) => HotelTuning.Levels()[level % HotelTuning.Levels().Length].clients;

    [Fact]
    public void The_game_starts_through_the_systems_handler_then_spawns_the_level_and_keeps_the_progress_over_a_restart()
    {
        var assets = Start(_test);
        // Loading alone does no more than wake the world; nothing is spawned before the first
        // tick.
        Assert.Equal([": Awake event invoked"], _test.Log.Lines);
        Assert.Empty(_spawnedGuestCounts);

        _test.Tick();

        // The whole log is compared, order included, so one extra, missing or moved line fails the
        // test. The save is looked for before the variables are added, and the systems are
        // initialized after the Start event.
        Assert.Equal(
            [
                ": Awake event invoked",
                ": File does not exist",
                ": No save yet: a new game starts from the default values, and the first save creates data.pv",
                ": <color=#00FF00>Kestrow.Systems.Core.Handler.SystemsHandler: 5 systems.</color>\n<color=#FF0000>Left to handle: (0)=[]</color>",
                ": <color=#FFFF00>ALL systems handled!</color>",
                """Added data [CurrentLevel - {"defaultValue":0,"val":0}]""",
                """Added data [Score - {"defaultValue":0,"val":0}]""",
                """Added data [LevelStartScore - {"defaultValue":-1,"val":0}]""",
                """Added data [BestStars - {"defaultValue":"","val":""}]""",
                """Added data [TutorialRoomRentComplete - {"defaultValue":false,"val":false}]""",
                .. TutorialFlags.Select(flag => "Added data [" + flag + """ - {"defaultValue":false,"val":false}]"""),
                ": Start event invoked",
                ": <color=#0000FF> StorageSystem </color> Initialization BEGIN!",
                ": <color=#00FF00> StorageSystem</color> Initialization END!",
                ": <color=#0000FF> ScoreHandler </color> Initialization BEGIN!",
                ": <color=#00FF00> ScoreHandler</color> Initialization END!",
                ": <color=#0000FF> AudioSystem </color> Initialization BEGIN!",
                ": <color=#00FF00> AudioSystem</color> Initialization END!",
                ": <color=#0000FF> UISystem </color> Initialization BEGIN!",
                ": <color=#00FF00> UISystem</color> Initialization END!",
                ": <color=#0000FF> LocalNotificationSystem </color> Initialization BEGIN!",
                ": <color=#00FF00> LocalNotificationSystem</color> Initialization END!",
            ],
            _test.Log.Lines);
        Assert.Equal([GuestsOf(0)], _spawnedGuestCounts);
        Assert.Equal(("LEVEL 1", "0"), Labels(_test.World));
        Assert.Equal(60, _test.World.Settings.TargetFrameRate);

        // These 40 points are earned before the level is completed, so the second level begins
        // with them; the 20 added after NextLevel belong to the unfinished level.
        assets.Progress.OnReceiveScore.Invoke(40);
        for (var i = 0; i < GuestsOf(0); i++)
        {
            assets.Progress.OnClientCheckout.Invoke();
        }

        assets.Progress.LevelHandler.NextLevel();
        assets.Progress.OnReceiveScore.Invoke(20);
        Assert.Equal(("LEVEL 2", "60"), Labels(_test.World));
        _test.Run(2f);
        _test.World.Quit();
        Assert.Equal(": Quit event invoked", _test.Log.Lines.Last());

        using var restart = new TestWorld(seed: 2, dataPath: _test.DataPath);
        var restarted = Start(restart);
        restart.Tick();

        // The 20 points of the unfinished second level are not kept: it starts again with the 40 it began with.
        Assert.Equal((1, 40), (restarted.Progress.CurrentLevel.Value, restarted.Progress.Score.Value));
        // Three spawns in all: the first and second level of the first run, then the second level
        // again after the restart.
        Assert.Equal([GuestsOf(0), GuestsOf(1), GuestsOf(1)], _spawnedGuestCounts);
        Assert.Equal(("LEVEL 2", "40"), Labels(restart.World));
        Assert.Contains(": <color=#FFFF00>ALL systems handled!</color>", restart.Log.Lines);
        Assert.DoesNotContain(": File does not exist", restart.Log.Lines);
    }

    /// <summary>Saved level and score, and the level and score played: the last index an integer holds is brought into the list.</summary>
    public static TheoryData<string, string, int, int> SavedProgress => new()
    {
        { "7", "-30", 7, 0 },
        { "3", "25", 3, 25 },
        { "2147483647", "120", int.MaxValue % HotelTuning.Levels().Length, 120 },
    };

    [Theory]
    [MemberData(nameof(SavedProgress))]
    public void Saved_progress_is_loaded_before_the_level_is_spawned_and_a_negative_score_is_raised_to_zero(
        string level, string score, int expectedLevel, int expectedScore)
    {
        // A variable is stored as JSON text inside a JSON string, hence the escaped quotes. The
        // two dollar signs make double braces the placeholders and leave single ones as they are.
        File.WriteAllText(SavePath, $$"""{"CurrentLevel":"{\"defaultValue\":0,\"val\":{{level}}}","Score":"{\"defaultValue\":0,\"val\":{{score}}}"}""");

        var assets = Start(_test);
        _test.Tick();

        Assert.Equal((expectedLevel, expectedScore), (assets.Progress.CurrentLevel.Value, assets.Progress.Score.Value));
        Assert.Equal([GuestsOf(expectedLevel)], _spawnedGuestCounts);
        // The display counts from 1, so the saved index 7 reads LEVEL 8.
        Assert.Equal(($"LEVEL {expectedLevel + 1}", $"{expectedScore}"), Labels(_test.World));
    }

    [Fact]
    public void A_damaged_save_file_still_lets_the_game_start_and_is_replaced_by_a_sound_one()
    {
        File.WriteAllBytes(SavePath, [0x7B, 0x22, 0xFF, 0x00, 0xC3, 0x28]);

        var assets = Start(_test);
        _test.Tick();

        Assert.Contains("No data found. Data system continues", _test.Log.Lines);
        Assert.Contains(": <color=#FFFF00>ALL systems handled!</color>", _test.Log.Lines);
        Assert.Equal([GuestsOf(0)], _spawnedGuestCounts);
        Assert.Equal((0, 0), (assets.Progress.CurrentLevel.Value, assets.Progress.Score.Value));
        // Read after one tick and without a quit, so the damaged file must already have been
        // replaced during start-up.
        Assert.StartsWith("{\"CurrentLevel\":", File.ReadAllText(SavePath, Encoding.UTF8), StringComparison.Ordinal);
        Assert.Empty(_test.Log.Errors);
    }

    [Fact]
    public void A_save_with_a_member_named_by_a_lone_surrogate_starts_the_saved_level_and_the_score_survives_the_quit()
    {
        const string Damaged = """{"CurrentLevel":"{\"defaultValue\":0,\"val\":3}","Score":"{\"defaultValue\":0,\"val\":120}","\ud800":""}""";
        File.WriteAllText(SavePath, Damaged);

        Start(_test);
        _test.Tick();
        _test.World.Quit();

        Assert.Equal([GuestsOf(3)], _spawnedGuestCounts);
        Assert.Equal(("LEVEL 4", "120"), Labels(_test.World));
        // The damaged save is kept beside the new one with its text unchanged, and Single demands
        // exactly one such copy.
        Assert.Equal(Damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(_test.DataPath, "data.pv.damaged-*"))));
        Assert.Empty(_test.Log.Errors);

        using var restart = new TestWorld(seed: 2, dataPath: _test.DataPath);
        var restarted = Start(restart);
        restart.Tick();
        Assert.Equal((3, 120), (restarted.Progress.CurrentLevel.Value, restarted.Progress.Score.Value));
    }

    [Fact]
    public void Pausing_the_application_and_completing_a_level_save_the_progress()
    {
        var assets = Start(_test);
        _test.Tick();

        assets.Progress.OnReceiveScore.Invoke(35);
        _test.World.SetPaused(true);
        // The file holds the variable's JSON inside a string, so the backslashes are part of the
        // text searched for.
        Assert.Contains("""\"val\":35""", File.ReadAllText(SavePath));

        _test.World.SetPaused(false);
        assets.Progress.OnReceiveScore.Invoke(5);
        for (var guest = 0; guest < 3; guest++)
        {
            assets.Progress.OnClientCheckout.Invoke();
        }

        // 35 + 5 = 40. There is no pause or quit after these points, so completing the level must
        // itself have saved them.
        Assert.Contains("""\"val\":40""", File.ReadAllText(SavePath));
    }

    private HotelAssets Start(TestWorld test)
    {
        var assets = HotelContent.Load(test.World);
        // Subscribing after the load is early enough, as the first level is spawned on the first
        // tick. The handler reads the level at the moment of the spawn.
        assets.Progress.OnLevelSpawned.Subscribe(() => _spawnedGuestCounts.Add(assets.Progress.LevelHandler.GetCurrentLevel().clients));
        return assets;
    }

    private static (string Level, string Score) Labels(World world) =>
        (world.Find("Screens/Hud/Content/LevelPill/LevelText")!.GetComponent<ScreenText>()!.Text,
         world.Find("Screens/Hud/Content/ScorePill/ScoreArea/ScoreText")!.GetComponent<ScreenText>()!.Text);
}
