/*
 * Covers StorageSystem from start to finish: what it writes, what a load changes, which events it
 * raises and how it copes with missing, torn or unwritable files. The tests share a StorageFixture
 * with an integer level, an integer score and a flag, set them silently with SetValEventless, then
 * save or initialize and look at the file, the variables and the log. Initialize on the fixture
 * performs the load, so a test that needs a file writes it first. The round trip over all variable
 * types uses its own storage, built from Everything, in the same data folder.
 */
using System.Numerics;
using System.Text;
using HotelTestSupport;
using Kestrow.Systems.Core.ReactiveVariables;

namespace HotelGame.Tests.Persistence;

public sealed class StorageSystemTests : IDisposable
{
    private readonly StorageFixture _fixture = new();

    private MemoryLogSink Log => _fixture.Test.Log;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_save_file_is_one_object_of_json_strings_holding_each_variables_saved_fields()
    {
        // The default is moved off 0 as well, so that both fields of the entry are seen to come
        // from the variable.
        _fixture.Level.defaultValue = 1;
        _fixture.Level.SetValEventless(4);
        _fixture.Score.SetValEventless(-30);
        _fixture.Flag.SetValEventless(true);

        _fixture.Storage.Save();

        // Entries follow the order of the storage's variable list: Level, Score, Flag.
        const string Expected = """{"Level":"{\"defaultValue\":1,\"val\":4}","Score":"{\"defaultValue\":0,\"val\":-30}","Flag":"{\"defaultValue\":false,\"val\":true}"}""";
        Assert.Equal(Encoding.UTF8.GetBytes(Expected), File.ReadAllBytes(_fixture.SavePath));
        Assert.Equal(
            [
                """Added data [Level - {"defaultValue":1,"val":4}]""",
                """Added data [Score - {"defaultValue":0,"val":-30}]""",
                """Added data [Flag - {"defaultValue":false,"val":true}]""",
            ],
            Log.Lines);
        // A save goes through a temporary file, which must not be left behind.
        Assert.Empty(Directory.GetFiles(_fixture.Test.DataPath, "*.tmp"));
    }

    [Fact]
    public void Every_variable_type_loads_back_exactly_what_was_saved()
    {
        var saved = AllTypes();
        // The values sit at the edges of their types: the extreme integers, the smallest normal
        // float, NaN and the infinities, which JSON has no numbers for.
        saved.Int.defaultValue = int.MinValue;
        saved.Int.SetValEventless(int.MaxValue);
        saved.Bool.defaultValue = true;
        saved.Float.defaultValue = 0.1f;
        saved.Float.SetValEventless(-1.17549435E-38f);
        saved.String.defaultValue = "quote \" back\\slash \n line \u00e9 \u20ac \ud83d\ude00";
        // A null string must come back as null and not as an empty string.
        saved.String.SetValEventless(null!);
        saved.Vector2.defaultValue = new Vector2(float.MaxValue, 1e-7f);
        saved.Vector2.SetValEventless(new Vector2(float.NaN, float.NegativeInfinity));
        saved.Vector3.defaultValue = new Vector3(1f / 3f, -2.5f, 1e30f);
        saved.Vector3.SetValEventless(new Vector3(float.PositiveInfinity, 0f, -0.75f));
        var storage = NewStorage(saved);
        storage.Save();

        // A second set of variables with untouched fields, so that equal values can only have come
        // from the file.
        var loaded = AllTypes();
        NewStorage(loaded).Load();

        Assert.Equal(saved.Values(), loaded.Values());
        // Neither the save nor the load may have complained about one of the extreme values.
        Assert.DoesNotContain(Log.Entries, entry => entry.Severity != LogSeverity.Information);
    }

    [Fact]
    public void A_file_with_some_entries_changes_only_those_and_an_entry_with_only_val_keeps_the_default()
    {
        _fixture.Level.defaultValue = 2;
        _fixture.Score.SetValEventless(15);
        // Three cases in one file: Level has no defaultValue and keeps its default of 2, Score is
        // absent and keeps 15, and Unknown matches no variable and is passed over.
        _fixture.WriteSave("""{"Level":"{\"val\":6}","Unknown":"{\"val\":1}"}""");

        _fixture.Initialize();

        Assert.Equal((2, 6), (_fixture.Level.defaultValue, _fixture.Level.Value));
        Assert.Equal(15, _fixture.Score.Value);
        Assert.True(_fixture.Storage.IsInitialized());
    }

    [Fact]
    public void Loading_notifies_the_loaded_integer_variables_once_and_other_types_not_at_all()
    {
        var calls = new List<string>();
        // The handler reads the value, which proves that 3 is already in place when the event is
        // raised.
        _fixture.Level.onValueChanged += () => calls.Add($"level {_fixture.Level.Value}");
        _fixture.Score.onValueChanged += () => calls.Add("score");
        _fixture.Flag.onValueChanged += () => calls.Add("flag");
        // Flag is in the file and changes without an event; Score is an integer but absent from
        // the file, so it stays silent too.
        _fixture.WriteSave("""{"Level":"{\"defaultValue\":0,\"val\":3}","Flag":"{\"val\":true}"}""");

        _fixture.Initialize();

        Assert.Equal(["level 3"], calls);
        Assert.True(_fixture.Flag.Value);
    }

    [Fact]
    public void Start_up_reports_ready_twice_and_a_missing_file_is_logged_and_changes_nothing()
    {
        _fixture.Test.World.CreateObject("Dispatcher").AddComponent<Kestrow.Systems.Utility.Dispatcher>();
        // 8 differs from the default of 0. The fixture's Initialize calls the reset of
        // KestrowSystem, not the data reset of StorageSystem, so the score must survive a start
        // without a save.
        _fixture.Score.SetValEventless(8);

        _fixture.Initialize();
        _fixture.Test.Tick();

        Assert.Equal(
            [
                ": File does not exist",
                ": No save yet: a new game starts from the default values, and the first save creates data.pv",
                ": <color=#0000FF> StorageSystem </color> Initialization BEGIN!",
                ": <color=#00FF00> StorageSystem</color> Initialization END!",
            ],
            Log.Lines);
        Assert.Equal(8, _fixture.Score.Value);
        Assert.True(_fixture.Storage.IsInitialized());
    }

    [Fact]
    public void An_empty_variable_list_saves_an_empty_object_that_loads_as_no_data()
    {
        _fixture.Storage._gameData._dataVariables = [];
        _fixture.Storage.Save();
        Assert.Equal("{}", _fixture.ReadSave());

        _fixture.Storage._gameData._dataVariables = [_fixture.Level];
        // Set after the empty save, so the 5 can be neither in the file nor the default.
        _fixture.Level.SetValEventless(5);
        _fixture.Initialize();

        Assert.Equal(["No data found. Data system continues"], Log.Lines);
        Assert.Equal(5, _fixture.Level.Value);
    }

    [Fact]
    public void Every_raise_of_a_save_channel_writes_the_whole_file_until_the_system_is_unloaded()
    {
        _fixture.Level.SetValEventless(1);
        _fixture.SaveA.Invoke();
        var first = _fixture.ReadSave();
        // With the file gone, the second channel has to write all of it again to match the first
        // text.
        File.Delete(_fixture.SavePath);
        _fixture.SaveB.Invoke();
        Assert.Equal(first, _fixture.ReadSave());
        _fixture.Level.SetValEventless(2);
        _fixture.SaveA.Invoke();
        Assert.Contains("""\"val\":2""", _fixture.ReadSave());

        // Unloading must end the subscriptions to the save channels. The level is then set to 3,
        // yet the file keeps 2.
        _fixture.Test.World.Assets.Unload(_fixture.Storage);
        _fixture.Level.SetValEventless(3);
        _fixture.SaveA.Invoke();
        _fixture.SaveB.Invoke();

        Assert.Contains("""\"val\":2""", _fixture.ReadSave());
        // Three saves in all, by SaveA, SaveB and SaveA again; the two raises after the unload add
        // none.
        Assert.Equal(3, Log.Lines.Count(line => line.StartsWith("Added data [Level", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole_and_is_logged()
    {
        _fixture.Level.SetValEventless(4);
        _fixture.Storage.Save();
        var old = _fixture.ReadSave();
        // A directory standing at the temporary file's path makes the write fail before the real
        // file is replaced.
        Directory.CreateDirectory(_fixture.SavePath + AtomicFile.TemporarySuffix);

        _fixture.Level.SetValEventless(9);
        _fixture.Storage.Save();

        Assert.Equal(old, _fixture.ReadSave());
        Assert.Single(Log.Errors);
        // Only the start is compared, as the reason that follows the colon is not fixed by this
        // test.
        Assert.StartsWith(": Save file data.pv could not be written:", Log.Errors.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_torn_temporary_file_from_an_interrupted_save_is_ignored_and_replaced_by_the_next_save()
    {
        _fixture.Level.SetValEventless(4);
        _fixture.Storage.Save();
        File.WriteAllText(_fixture.SavePath + AtomicFile.TemporarySuffix, """{"Level":"{\"val""");
        // Back to 0, so that the 4 found after the load must come from data.pv and not from memory
        // or the torn file.
        _fixture.Level.SetValEventless(0);

        _fixture.Initialize();
        Assert.Equal(4, _fixture.Level.Value);

        _fixture.Level.SetValEventless(5);
        _fixture.Storage.Save();
        // The finished save has taken the torn file's place and moved it away.
        Assert.False(File.Exists(_fixture.SavePath + AtomicFile.TemporarySuffix));
        _fixture.Level.SetValEventless(0);
        _fixture.Initialize();
        Assert.Equal(5, _fixture.Level.Value);
    }

    [Fact]
    public void The_data_reset_returns_every_variable_to_its_default_silently_and_writes_nothing()
    {
        _fixture.Level.defaultValue = 1;
        _fixture.Level.SetValEventless(7);
        _fixture.Flag.SetValEventless(true);
        var calls = 0;
        _fixture.Level.onValueChanged += () => calls++;

        // This is the data reset of StorageSystem: Level goes from 7 to its default of 1 and Flag
        // to false, with no event and no file.
        _fixture.Storage.Reset();

        Assert.Equal((1, false), (_fixture.Level.Value, _fixture.Flag.Value));
        Assert.Equal(0, calls);
        Assert.False(File.Exists(_fixture.SavePath));
    }

    [Fact]
    public void A_save_file_name_that_is_not_a_plain_name_is_refused_and_the_system_still_reports_ready()
    {
        // The name would lead out of the data folder. Start-up and the save both meet it, two
        // errors are logged in all, and readiness must not depend on the load having worked.
        _fixture.Storage.fileName = "../outside.pv";

        _fixture.Initialize();
        _fixture.Storage.Save();

        Assert.True(_fixture.Storage.IsInitialized());
        Assert.Equal(2, Log.Errors.Count());
        Assert.False(File.Exists(Path.Combine(_fixture.Test.DataPath, "..", "outside.pv")));
    }

    private static Everything AllTypes() => new();

    /// <summary>
    /// Saves to the same data.pv as the fixture's storage, so a test should write through only one
    /// of them.
    /// </summary>
    private StorageSystem NewStorage(Everything variables)
    {
        var storage = new StorageSystem { name = "Everything" };
        storage._gameData._dataVariables = [variables.Int, variables.Bool, variables.Float, variables.String, variables.Vector2, variables.Vector3];
        _fixture.Test.World.Load(storage);
        return storage;
    }

    private sealed class Everything
    {
        public IntVariable Int { get; } = new() { name = "Int" };

        public BoolVariable Bool { get; } = new() { name = "Bool" };

        public FloatVariable Float { get; } = new() { name = "Float" };

        public StringVariable String { get; } = new() { name = "String" };

        public Vector2Variable Vector2 { get; } = new() { name = "Vector2" };

        public Vector3Variable Vector3 { get; } = new() { name = "Vector3" };

        /// <summary>
        /// Lists defaults and values in a fixed order, so that two instances can be compared place
        /// by place. A new variable type has to be added here and in NewStorage, or the round trip
        /// passes without covering it.
        /// </summary>
        public object?[] Values() =>
        [
            Int.defaultValue, Int.Value, Bool.defaultValue, Bool.Value, Float.defaultValue, Float.Value,
            String.defaultValue, String.Value, Vector2.defaultValue, Vector2.Value, Vector3.defaultValue, Vector3.Value,
        ];
    }
}
