/*
 * Pins down the JSON form of a variable's saved fields, written by JsonFields.ToJson and read back
 * into an existing variable by JsonFields.FromJsonOverwrite. The write cases compare exact text,
 * so a change of member order, spacing or number format fails them. The read cases start from
 * known values and check which of them the JSON replaced.
 */
using System.Numerics;
using Kestrow.Systems.Core.ReactiveVariables;

namespace HotelGame.Tests.Persistence;

public sealed class SavedFieldsTests
{
    /// <summary>
    /// The expected texts are raw literals, so a backslash in them is part of the JSON: quotes and
    /// line breaks are escaped, while é is written as itself. NaN and the infinities become strings
    /// because JSON has no numbers for them.
    /// </summary>
    public static TheoryData<Variable, string> Forms => new()
    {
        { Int(-7, 2147483647), """{"defaultValue":-7,"val":2147483647}""" },
        { new BoolVariable { defaultValue = true }, """{"defaultValue":true,"val":false}""" },
        { Float(0.1f, 1f / 3f), """{"defaultValue":0.1,"val":0.33333334}""" },
        { Float(1e-45f, -3.4028235E+38f), """{"defaultValue":1E-45,"val":-3.4028235E+38}""" },
        { Float(float.NaN, float.NegativeInfinity), """{"defaultValue":"NaN","val":"-Infinity"}""" },
        { new StringVariable { defaultValue = "say \"hi\"\n\u00e9" }, """{"defaultValue":"say \"hi\"\né","val":null}""" },
        { new Vector2Variable { defaultValue = new Vector2(1.5f, -2f) }, """{"defaultValue":{"x":1.5,"y":-2},"val":{"x":0,"y":0}}""" },
        { new Vector3Variable { defaultValue = new Vector3(0.25f, 0f, 100f) }, """{"defaultValue":{"x":0.25,"y":0,"z":100},"val":{"x":0,"y":0,"z":0}}""" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Saved_fields_are_written_compactly_default_first_with_numbers_in_their_shortest_form(Variable variable, string expected)
    {
        Assert.Equal(expected, JsonFields.ToJson(variable));
    }

    [Theory]
    [InlineData("""{"val":"7"}""")]
    [InlineData("""{"val":7.5}""")]
    [InlineData("""{"val":4294967296}""")]
    [InlineData("""{"val":true}""")]
    [InlineData("""{"val":null}""")]
    [InlineData("""{"val":{"x":1}}""")]
    [InlineData("""{"value":8,"defaultValue":null}""")]
    public void A_field_whose_value_does_not_fit_keeps_its_value(string json)
    {
        // Neither field may move from (1, 3). 4294967296 is 2^32, whose low 32 bits are zero, so a
        // truncating read would show up as 0. The call still returns true, since the text is an
        // object.
        var variable = Int(1, 3);

        Assert.True(JsonFields.FromJsonOverwrite(json, variable));

        Assert.Equal((1, 3), (variable.defaultValue, variable.Value));
    }

    [Fact]
    public void Fields_and_vector_axes_are_found_past_members_whose_names_do_not_decode()
    {
        var variable = new Vector3Variable();

        var isObject = JsonFields.FromJsonOverwrite("""{"\udc00":1,"val":{"x":1,"\ud800":9,"y":2,"\u007a":3},"\ud800x":2}""", variable, out var fitted);

        Assert.True(isObject && fitted);
        Assert.Equal(new Vector3(1f, 2f, 3f), variable.Value);
    }

    [Fact]
    public void A_float_beyond_the_range_of_floats_does_not_fit()
    {
        var variable = Float(1f, 2f);

        // Both numbers lie beyond about 3.4028235e38 in magnitude, so a plain conversion would
        // store infinities.
        JsonFields.FromJsonOverwrite("""{"defaultValue":1e39,"val":-4e38}""", variable);

        Assert.Equal((1f, 2f), (variable.defaultValue, variable.Value));
    }

    private static IntVariable Int(int defaultValue, int value)
    {
        var variable = new IntVariable { defaultValue = defaultValue };
        variable.SetValEventless(value);
        return variable;
    }

    private static FloatVariable Float(float defaultValue, float value)
    {
        var variable = new FloatVariable { defaultValue = defaultValue };
        variable.SetValEventless(value);
        return variable;
    }
}
