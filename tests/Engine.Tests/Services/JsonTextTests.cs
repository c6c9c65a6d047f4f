/*
 * Checks how JsonFields decodes strings and member names and how it looks up members. The table
 * feeds one text through both decoders, and the second test covers duplicate and undecodable
 * names.
 */
using System.Text.Json;

namespace HotelEngine.Tests.Services;

public sealed class JsonTextTests
{
    /// <summary>The JSON text of a string (escapes as written), and its text, or null when it does not decode.</summary>
    public static TheoryData<string, string?> Strings => new()
    {
        { "plain", "plain" },
        { "", "" },
        { "Cr\u00e8me \u6771\u4eac \ud83c\udfe8", "Cr\u00e8me \u6771\u4eac \ud83c\udfe8" },
        { """q\"b\\s\/ \b\f\n\r\t""", "q\"b\\s/ \b\f\n\r\t" },
        { """\u0041\u00e9\u20AC\ud83d\ude00""", "A\u00e9\u20ac\ud83d\ude00" },
        { """\ud800""", null },
        { """\udc00""", null },
        { """x\ud800y""", null },
        { """\ud800\u0041""", null },
        { """\ude00\ud83d""", null },
        { """\ud83d\ude00\ud800""", null },
    };

    [Theory]
    [MemberData(nameof(Strings))]
    public void Strings_and_member_names_decode_every_escape_and_refuse_lone_surrogates_without_throwing(string json, string? expected)
    {
        // With two dollar signs, double braces insert the value and single ones stay literal JSON.
        // The same text becomes both name and value, so both decoders face the same escapes.
        using var document = JsonDocument.Parse($$"""{"{{json}}":"{{json}}"}""");
        var member = document.RootElement.EnumerateObject().Single();

        Assert.Equal(expected is not null, JsonFields.TryGetName(member, out var name));
        Assert.Equal(expected is not null, JsonFields.TryGetString(member.Value, out var text));
        Assert.Equal(expected, name);
        Assert.Equal(expected, text);
        // For undecodable rows the right-hand side short-circuits to false, so no look-up is made
        // with a null name.
        Assert.Equal(expected is not null, expected is not null && JsonFields.TryGetMember(document.RootElement, expected, out _));
    }

    [Fact]
    public void A_member_look_up_takes_the_last_of_equal_names_and_passes_over_names_that_do_not_decode()
    {
        // The third name spells its "o" as an escape and decodes to "Score", so it is a duplicate
        // of the first and its value 3 wins.
        using var document = JsonDocument.Parse("""{"Score":1,"\ud800":2,"Sc\u006fre":3,"\udfff":4}""");

        Assert.True(JsonFields.TryGetMember(document.RootElement, "Score", out var score));
        Assert.Equal(3, score.GetInt32());
        Assert.False(JsonFields.TryGetMember(document.RootElement, "x", out _));
        // The element found is a number, and a look-up in something that is not an object must
        // return false rather than throw.
        Assert.False(JsonFields.TryGetMember(score, "Score", out _));
    }
}
