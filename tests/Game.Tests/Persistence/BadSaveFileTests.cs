/*
 * Feeds damaged, odd and random save files to the storage system and checks that it still reports
 * ready and logs no error. Each case writes bytes to the save path, initialises the fixture's
 * storage and then reads the shared level, score and flag variables, the log and the data folder.
 * Entries are judged one by one, so a bad Level does not cost a good Score, while a file that does
 * not parse as a whole changes nothing. A seeded random test repeats this over hundreds of
 * generated files and also passes text straight to the loader.
 */
using System.Text;

namespace HotelGame.Tests.Persistence;

public sealed class BadSaveFileTests : IDisposable
{
    private const string NoData = "No data found. Data system continues";
    /// <summary>
    /// The intact neighbour in most rows: a score of 40 after the load shows that the entry beside
    /// it was rejected alone, while 5 shows that nothing was taken from the file.
    /// </summary>
    private const string GoodScore = "\"Score\":\"{\\\"val\\\":40}\"";

    private readonly StorageFixture _fixture = new();

    public BadSaveFileTests()
    {
        // These values differ from both zero and the values in the files, so a variable that was
        // reset can be told from one that was left alone.
        _fixture.Level.SetValEventless(2);
        _fixture.Score.SetValEventless(5);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// What the file holds; whether the whole file counts as no data; whether it is damaged, so that a
    /// copy of it is kept; the level and score after the load.
    /// </summary>
    public static TheoryData<string, byte[], bool, bool, int, int> Files => new()
    {
        { "empty", [], true, true, 2, 5 },
        { "not json", Text("level four please"), true, true, 2, 5 },
        { "cut short", Text("{\"Level\":\"{\\\"val\\\":4}\"," + GoodScore[..10]), true, true, 2, 5 },
        { "an array", Text("[\"Level\",4]"), true, true, 2, 5 },
        { "a number", Text("42"), true, true, 2, 5 },
        { "json null", Text("null"), true, true, 2, 5 },
        { "no members", Text(" { } "), true, false, 2, 5 },
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28, 0x80, 0x22, 0x01], true, true, 2, 5 },
        { "deep nesting", Text(new string('[', 5000) + new string(']', 5000)), true, true, 2, 5 },
        { "entry is a number", Text("{\"Level\":4," + GoodScore + "}"), false, true, 2, 40 },
        { "entry is null", Text("{\"Level\":null," + GoodScore + "}"), false, true, 2, 40 },
        { "entry is an object", Text("{\"Level\":{\"val\":4}," + GoodScore + "}"), false, true, 2, 40 },
        { "inner text not json", Text("{\"Level\":\"val=4\"," + GoodScore + "}"), false, true, 2, 40 },
        { "inner text an array", Text("{\"Level\":\"[4]\"," + GoodScore + "}"), false, true, 2, 40 },
        { "inner string for an integer", Text("{\"Level\":\"{\\\"val\\\":\\\"four\\\"}\"," + GoodScore + "}"), false, true, 2, 40 },
        { "inner number beyond 32 bits", Text("{\"Level\":\"{\\\"val\\\":4294967296}\"," + GoodScore + "}"), false, true, 2, 40 },
        { "inner fraction for an integer", Text("{\"Level\":\"{\\\"val\\\":1.5}\"," + GoodScore + "}"), false, true, 2, 40 },
        { "one good field beside a bad one", Text("{\"Level\":\"{\\\"val\\\":7,\\\"defaultValue\\\":[]}\"," + GoodScore + "}"), false, true, 7, 40 },
        { "escaped lone surrogate", Text("{\"Level\":\"\\ud800\"," + GoodScore + "}"), false, true, 2, 40 },
        { "member named by an escaped lone surrogate", Text("{\"Level\":\"{\\\"val\\\":3}\"," + GoodScore + ",\"\\ud800\":\"\"}"), false, true, 3, 40 },
        { "member named by an escaped lone low surrogate", Text("{\"\\udc00\":1,\"Le\\ud800vel\":2," + GoodScore + "}"), false, true, 2, 40 },
        { "field named by an escaped lone surrogate", Text("{\"Level\":\"{\\\"\\\\ud800\\\":1,\\\"val\\\":6}\"," + GoodScore + "}"), false, false, 6, 40 },
        { "escaped names that decode", Text("{\"L\\u0065vel\":\"{\\\"v\\\\u0061l\\\":8}\"," + GoodScore + "}"), false, false, 8, 40 },
        { "number for a flag", Text("{\"Flag\":\"{\\\"val\\\":1}\"," + GoodScore + "}"), false, true, 2, 40 },
        { "byte-order mark", [0xEF, 0xBB, 0xBF, .. Text("{" + GoodScore + "}")], false, false, 2, 40 },
    };

    /// <summary>
    /// In the row with a good field beside a bad one, val becomes 7 although defaultValue holds a
    /// list, so fitting is decided per field and the file still counts as damaged. The number
    /// 4294967296 is 2 to the power 32, which would wrap to 0 in 32 bits; the level must stay 2
    /// instead. An object without members counts as no data but not as damage, so no copy is made.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_save_file_is_kept_as_a_copy_changes_only_what_it_holds_fit_for_its_variable_and_the_system_reports_ready(
        string what, byte[] content, bool noData, bool damaged, int level, int score)
    {
        File.WriteAllBytes(_fixture.SavePath, content);

        _fixture.Initialize();

        Assert.True(_fixture.Storage.IsInitialized(), what);
        Assert.Equal((level, score, false), (_fixture.Level.Value, _fixture.Score.Value, _fixture.Flag.Value));
        // Stays 0 even in the row that gives defaultValue a list.
        Assert.Equal(0, _fixture.Level.defaultValue);
        Assert.Equal(noData, _fixture.Test.Log.Lines.Contains(NoData));
        Assert.Empty(_fixture.Test.Log.Errors);
        var copies = Directory.GetFiles(_fixture.Test.DataPath, "data.pv.damaged-*");
        // The fixture starts with a fresh save per case, so one damaged load leaves exactly one
        // copy.
        Assert.Equal(damaged ? 1 : 0, copies.Length);
        if (damaged)
        {
            // The copy must match byte for byte, because decoding and encoding again would alter
            // bytes that are not valid UTF-8.
            Assert.Equal(content, File.ReadAllBytes(copies[0]));
            Assert.Contains(_fixture.Test.Log.Entries, entry => entry.Severity == LogSeverity.Warning && entry.Line.EndsWith(Path.GetFileName(copies[0]), StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Random_bytes_and_randomly_damaged_save_files_never_throw_and_always_leave_the_system_ready()
    {
        // The real save made here is the seed for the mutations, so most random files stay close
        // to valid and reach deeper into the parser than pure noise would.
        _fixture.Level.SetValEventless(3);
        _fixture.Flag.SetValEventless(true);
        _fixture.Storage.Save();
        var valid = File.ReadAllBytes(_fixture.SavePath);
        // A fixed seed repeats the same sequence, so the round number in a failure message is
        // enough to find the input again.
        var random = new Random(20240611);

        for (var round = 0; round < 600; round++)
        {
            // Rounds 0, 3, 6 and so on take pure noise, 200 of the 600; the other 400 take a
            // damaged copy of the valid save.
            var content = round % 3 == 0 ? RandomBytes(random) : Mutate(valid, random);
            File.WriteAllBytes(_fixture.SavePath, content);

            _fixture.Initialize();

            Assert.True(_fixture.Storage.IsInitialized(), $"round {round}");
        }

        // Goes past the file and its decoding, since UTF-8 decoding replaces malformed input and
        // so cannot yield a lone surrogate. There is no assertion in the loop: an exception from
        // Load fails the test.
        for (var round = 0; round < 300; round++)
        {
            _fixture.Storage._gameData.Load(RandomText(random));
        }

        Assert.Empty(_fixture.Test.Log.Errors);
    }

    /// <summary>
    /// Escapes a mutation may insert whole: lone and paired surrogates, at the file's level and (with
    /// the backslash itself escaped) inside an entry's text, and a member whose name is one, so that
    /// member names, field names and vector axes meet them.
    /// </summary>
    private static readonly string[] EscapeTokens =
    [
        "\\ud800", "\\udfff", "\\ud83d\\ude00", "\\u0041", "\\\\ud800", "\\\\udc00", "\\\"",
        "\"\\ud800\":0,", "\\\"\\\\ud800\\\":0,", "\\\"x\\\":{\\\"\\\\udbff\\\":1},",
    ];

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] RandomBytes(Random random)
    {
        // The upper bound is exclusive, so the length runs from 0, an empty file, to 199.
        var bytes = new byte[random.Next(0, 200)];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>The valid file with a few bytes flipped, inserted, deleted or cut off.</summary>
    private static byte[] Mutate(byte[] valid, Random random)
    {
        // Works on a copy, because the same valid array is used again in later rounds.
        var bytes = valid.ToList();
        var changes = random.Next(1, 6);
        // Deleting or cutting can empty the list, and the loop must then stop: with no bytes left,
        // index 0 would be out of range.
        for (var i = 0; i < changes && bytes.Count > 0; i++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1:
                    // One insertion in three is a whole escape token, which single random bytes
                    // would hardly ever spell out. The rest are one character from the JSON
                    // punctuation, digits and literal letters; 27 is the length of that string and
                    // must change with it.
                    bytes.InsertRange(at, random.Next(3) == 0 ? Text(EscapeTokens[random.Next(EscapeTokens.Length)]) : [(byte)"{}[]\":,\\0123456789-.eE ntfu"[random.Next(27)]]);
                    break;
                case 2:
                    bytes.RemoveAt(at);
                    break;
                default:
                    // Cuts from the chosen position to the end; position 0 leaves an empty file.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>Text that no file decoding makes: lone surrogates and control characters among JSON punctuation.</summary>
    private static string RandomText(Random random)
    {
        // Opens a Level entry first, so the random characters land inside its text until an
        // unescaped quote ends it.
        var text = new StringBuilder("{\"Level\":\"");
        var length = random.Next(0, 40);
        for (var i = 0; i < length; i++)
        {
            text.Append(random.Next(3) switch
            {
                0 => (char)random.Next(0xD800, 0xE000),
                1 => "\\\"{}:,u"[random.Next(7)],
                _ => (char)random.Next(0, 128),
            });
        }

        return text.ToString();
    }
}
