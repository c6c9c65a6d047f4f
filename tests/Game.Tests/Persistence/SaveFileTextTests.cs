/*
 * Pins the save format by saving one variable through a StorageSystem and comparing the file and
 * the log with literal text. The file is a JSON object whose values are themselves JSON kept in
 * strings, so field text is escaped twice in the file but once in the log line. The same file is
 * then loaded into a second variable to show that the form can be read back. A failure here means
 * that the stored format has changed, not just its looks.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using HotelTestSupport;
using Kestrow.Systems.Core.ReactiveVariables;

namespace HotelGame.Tests.Persistence;

/// <summary>The exact bytes of the save file and of its log lines, which saves of earlier versions and their readers share.</summary>
public sealed class SaveFileTextTests : IDisposable
{
    private readonly TestWorld _test = new();

    /// <summary>
    /// Each row holds the variable to save, a fresh one to load into, the file's text and the log
    /// line. The two variables share a name, by which the entry is found, but differ in their
    /// fields, or a load that did nothing would pass. A quote in a value shows the two levels of
    /// escaping: \" in the log line becomes \\\" in the file. Letters such as é stay as they are,
    /// while the emoji is written as two escaped surrogates.
    /// </summary>
    public static TheoryData<Variable, Variable, string, string> Entries => new()
    {
        {
            new StringVariable { name = "Text", defaultValue = "quote \" back\\slash /slash \n\r\t\b\f \u0001\u001f\u007f <b>&amp;'+` \u00e9 \u20ac \ud83d\ude00 \u2028\u2029 \ufeff" },
            new StringVariable { name = "Text" },
            """{"Text":"{\"defaultValue\":\"quote \\\" back\\\\slash /slash \\n\\r\\t\\b\\f \\u0001\\u001F\\u007F <b>&amp;'+` é € \\uD83D\\uDE00 \\u2028\\u2029 \\uFEFF\",\"val\":null}"}""",
            """Added data [Text - {"defaultValue":"quote \" back\\slash /slash \n\r\t\b\f \u0001\u001F\u007F <b>&amp;'+` é € \uD83D\uDE00 \u2028\u2029 \uFEFF","val":null}]"""
        },
        {
            new StringVariable { name = "Größe \"Ω\" é\ud83d\ude00", defaultValue = "" },
            new StringVariable { name = "Größe \"Ω\" é\ud83d\ude00", defaultValue = "x" },
            """{"Größe \"Ω\" é\uD83D\uDE00":"{\"defaultValue\":\"\",\"val\":null}"}""",
            "Added data [Größe \"Ω\" é\ud83d\ude00 - {\"defaultValue\":\"\",\"val\":null}]"
        },
        {
            // A lone surrogate has no UTF-8 form: it is saved as the replacement character.
            new StringVariable { name = "Lone", defaultValue = "a\ud800b" },
            new StringVariable { name = "Lone" },
            """{"Lone":"{\"defaultValue\":\"a\\uFFFDb\",\"val\":null}"}""",
            """Added data [Lone - {"defaultValue":"a\uFFFDb","val":null}]"""
        },
        {
            Int("Score", -1, int.MaxValue),
            Int("Score", 0, 0),
            """{"Score":"{\"defaultValue\":-1,\"val\":2147483647}"}""",
            """Added data [Score - {"defaultValue":-1,"val":2147483647}]"""
        },
        {
            new FloatVariable { name = "Float", defaultValue = -0f },
            new FloatVariable { name = "Float", defaultValue = 1f },
            """{"Float":"{\"defaultValue\":-0,\"val\":0}"}""",
            """Added data [Float - {"defaultValue":-0,"val":0}]"""
        },
        {
            new Vector3Variable { name = "Vector3", defaultValue = new Vector3(float.NaN, float.PositiveInfinity, 1e-7f) },
            new Vector3Variable { name = "Vector3" },
            """{"Vector3":"{\"defaultValue\":{\"x\":\"NaN\",\"y\":\"Infinity\",\"z\":1E-07},\"val\":{\"x\":0,\"y\":0,\"z\":0}}"}""",
            """Added data [Vector3 - {"defaultValue":{"x":"NaN","y":"Infinity","z":1E-07},"val":{"x":0,"y":0,"z":0}}]"""
        },
    };

    public void Dispose() => _test.Dispose();

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_save_writes_and_logs_each_entry_in_its_lasting_form_and_loads_back(Variable saved, Variable fresh, string file, string logLine)
    {
        Save(saved);

        // Bytes are compared instead of text, so a byte order mark or another encoding would fail.
        Assert.Equal(Encoding.UTF8.GetBytes(file), File.ReadAllBytes(SavePath));
        Assert.Equal([logLine], _test.Log.Lines);

        NewStorage(fresh).Load();
        using var savedFields = JsonDocument.Parse(JsonFields.ToJson(saved));
        using var loadedFields = JsonDocument.Parse(JsonFields.ToJson(fresh));
        // The variables are compared by their JSON, not their C# values: the lone surrogate comes
        // back as U+FFFD, a different string that has the same JSON.
        Assert.True(JsonElement.DeepEquals(savedFields.RootElement, loadedFields.RootElement), JsonFields.ToJson(fresh));
    }

    [Fact]
    public void A_save_after_a_longer_one_holds_and_logs_only_its_own_text()
    {
        // 3000 é take 6000 bytes in UTF-8. The next save is far shorter, so text left over in a
        // buffer or at the file's end would show.
        var text = new StringVariable { name = "Text", defaultValue = new string('é', 3000) };
        var storage = NewStorage(text);
        storage.Save();

        text.defaultValue = "short";
        _test.Log.Clear();
        storage.Save();

        Assert.Equal("""{"Text":"{\"defaultValue\":\"short\",\"val\":null}"}""", File.ReadAllText(SavePath));
        Assert.Equal(["""Added data [Text - {"defaultValue":"short","val":null}]"""], _test.Log.Lines);
    }

    /// <summary>
    /// NewStorage leaves the file name alone, so data.pv is the name a StorageSystem uses unless
    /// told otherwise.
    /// </summary>
    private string SavePath => Path.Combine(_test.DataPath, "data.pv");

    /// <summary>
    /// Sets the default and the current value apart, so that a row can show both being written.
    /// </summary>
    private static IntVariable Int(string name, int defaultValue, int value)
    {
        var variable = new IntVariable { name = name, defaultValue = defaultValue };
        variable.SetValEventless(value);
        return variable;
    }

    private void Save(Variable variable) => NewStorage(variable).Save();

    /// <summary>
    /// Each call loads another system into the same world and data folder, which lets one system
    /// read what another has saved.
    /// </summary>
    private StorageSystem NewStorage(Variable variable)
    {
        var storage = new StorageSystem { name = "Storage" };
        storage._gameData._dataVariables = [variable];
        _test.World.Load(storage);
        return storage;
    }
}
