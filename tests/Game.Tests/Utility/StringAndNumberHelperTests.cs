/*
 * Checks rounding, parsing, text and conversion helpers, whose results depend on their arguments
 * and, for diacritics, on the runtime's globalization mode. No world is needed, so nothing is
 * shared between tests. Many cases come in pairs: one form throws or returns a fallback value, and
 * its sibling returns null or false for the same bad input.
 */
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Utility;

public sealed class StringAndNumberHelperTests
{
    /// <summary>
    /// The rows agree with (n + 4) / 5 * 5 in integer arithmetic: 6 gives 10 / 5 * 5 = 10, -7 gives
    /// -3 / 5 * 5 = 0, and -9 gives -5 / 5 * 5 = -5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 5)]
    [InlineData(5, 5)]
    [InlineData(6, 10)]
    [InlineData(-3, 0)]
    [InlineData(-7, 0)]
    [InlineData(-9, -5)]
    public void RoundUp5_rounds_up_to_a_multiple_of_five_with_division_toward_zero(int n, int expected) =>
        Assert.Equal(expected, n.roundUp5());

    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(2.4999, 2)]
    [InlineData(-0.6, -1)]
    public void ToInt_rounds_to_the_nearest_integer_and_halves_to_even(double value, int expected)
    {
        Assert.Equal(expected, value.ToInt());
        Assert.Equal(expected, ((float)value).ToInt());
    }

    [Fact]
    public void ToInt_out_of_range_is_an_overflow_error()
    {
        // 3e9 is above int.MaxValue, 2147483647, so the conversion throws instead of wrapping or
        // clamping.
        Assert.Throws<OverflowException>(() => 3e9f.ToInt());
        Assert.Throws<OverflowException>(() => (-3e9).ToInt());
    }

    /// <summary>
    /// These inputs are exact in binary, so they are real ties: 0.125 goes down to 0.12 and 0.375
    /// up to 0.38, both ending in an even digit.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0.375f, 2, 0.38f)]
    [InlineData(-1.25f, 1, -1.2f)]
    public void RoundToDigit_rounds_halves_to_the_even_neighbour(float value, int digits, float expected) =>
        Assert.Equal(expected, value.RoundToDigit(digits));

    [Theory]
    [InlineData("12", 12, 12f, 12d)]
    [InlineData("-3", -3, -3f, -3d)]
    [InlineData("1.5", 0, 1.5f, 1.5d)]
    [InlineData("abc", 0, 0f, 0d)]
    [InlineData("", 0, 0f, 0d)]
    [InlineData(null, 0, 0f, 0d)]
    public void Parse_helpers_give_the_value_or_zero_and_the_try_forms_give_no_value(string? text, int asInt, float asFloat, double asDouble)
    {
        Assert.Equal(asInt, text.IntParse());
        Assert.Equal(asFloat, text.FloatParse());
        Assert.Equal(asDouble, text.DoubleParse());
        // The framework's own parser supplies the expected value, so null must appear exactly
        // where it fails.
        Assert.Equal(int.TryParse(text, out var whole) ? whole : null, text.TryIntParse());
        // Also fills parsed, which the next line needs; on failure it holds zero.
        Assert.Equal(text.TryParse(out double parsed), text.TryDoubleParse() is not null);
        Assert.Equal(asDouble, parsed);
    }

    [Fact]
    public void Try_parse_forms_of_wider_types_and_dates()
    {
        Assert.Equal(5_000_000_000L, "5000000000".TryLongParse());
        // Five billion fits a long but not an int, so overflow counts as no value.
        Assert.Null("5000000000".TryIntParse());
        Assert.Equal(new DateTime(2024, 5, 1), "2024-05-01".TryDateTimeParse());
        Assert.Null("the first of May".TryDateTimeParse());
        Assert.True("2.25".TryParse(out float single));
        Assert.Equal(2.25f, single);
        // The type of the out variable selects the overload, so the text that parsed as a float
        // fails here as an int.
        Assert.False("2.25".TryParse(out int whole));
        Assert.Equal(0, whole);
    }

    /// <summary>
    /// Enum.TryParse alone would also accept numbers and comma lists. Here "16" fails although it
    /// is the value of StretchAll, and so does a list of two valid names. A failed parse leaves
    /// TopLeft in the out value.
    /// </summary>
    [Theory]
    [InlineData("StretchAll", true, AnchorPresets.StretchAll)]
    [InlineData("BottonCenter", true, AnchorPresets.BottonCenter)]
    [InlineData("stretchall", false, AnchorPresets.TopLeft)]
    [InlineData("16", false, AnchorPresets.TopLeft)]
    [InlineData("TopLeft, TopRight", false, AnchorPresets.TopLeft)]
    [InlineData(null, false, AnchorPresets.TopLeft)]
    public void Enum_parse_accepts_only_the_exact_name_of_a_member(string? text, bool parses, AnchorPresets expected)
    {
        Assert.Equal(parses, text.TryParse(out AnchorPresets value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void NumberParse_tries_int_then_float_and_names_text_that_is_no_number()
    {
        // IsType demands the exact runtime type, so this shows that whole numbers come back as int
        // and not as float.
        Assert.Equal(12, Assert.IsType<int>("12".NumberParse()));
        Assert.Equal(1.5f, Assert.IsType<float>("1.5".NumberParse()));

        var error = Assert.Throws<FormatException>(() => "twelve".NumberParse());
        Assert.Equal("The passed in string: [twelve] is not an int, float, or even double and you are trying to parse it. Use TryParse instead.", error.Message);
    }

    /// <summary>
    /// Empty pieces between blanks are kept: "one  two" splits into one, an empty piece and two, so
    /// the double blank survives, and a leading blank ends up trailing.
    /// </summary>
    [Theory]
    [InlineData("one two", "two one")]
    [InlineData("one  two", "two  one")]
    [InlineData(" lead", "lead ")]
    [InlineData("single", "single")]
    public void ReversedWords_reverses_the_pieces_between_blanks_keeping_empty_ones(string text, string expected) =>
        Assert.Equal(expected, text.ReversedWords());

    [Fact]
    public void FirstLetterToUpperCase_changes_only_the_first_letter_and_refuses_empty_text()
    {
        Assert.Equal("Hotel lobby", "hotel lobby".FirstLetterToUpperCase());
        Assert.Equal("ÉTé", "éTé".FirstLetterToUpperCase());
        Assert.Equal("There is no first letter", Assert.Throws<ArgumentException>(() => "".FirstLetterToUpperCase()).Message);
        // Throws accepts only the exact type, so null must give a plain ArgumentException and not
        // ArgumentNullException.
        Assert.Throws<ArgumentException>(() => ((string?)null).FirstLetterToUpperCase());
    }

    [Theory]
    [InlineData("Crème brûlée", "Creme brulee")]
    [InlineData("Ångström façade", "Angstrom facade")]
    public void RemoveDiacritics_strips_combining_marks_or_says_the_platform_cannot(string text, string expected)
    {
        // In invariant globalization mode the helper is expected to refuse accented text, so the
        // right outcome depends on how the tests are run. Plain ASCII text, checked last, must
        // pass in both modes.
        if (AppContext.TryGetSwitch("System.Globalization.Invariant", out var invariant) && invariant)
        {
            Assert.Throws<PlatformNotSupportedException>(() => text.RemoveDiacritics());
        }
        else
        {
            Assert.Equal(expected, text.RemoveDiacritics());
        }

        Assert.Equal("plain text", "plain text".RemoveDiacritics());
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(" ", false)]
    public void EmptyOrNull_is_true_only_for_missing_or_zero_length_text(string? text, bool expected) =>
        Assert.Equal(expected, text.EmptyOrNull());

    [Fact]
    public void Conversions_pass_errors_through_or_fall_back_by_their_form()
    {
        Assert.Equal(12, "12".To<int>());
        Assert.Throws<FormatException>(() => "x".To<int>());
        Assert.Throws<OverflowException>(() => 300.To<byte>());

        Assert.Equal(0, "x".ToOrDefault<int>());
        Assert.Null("x".ToOrNull<int>());
        Assert.Equal(12, "12".ToOrNull<int>());
        Assert.False(300.ToOrDefault(out byte truncated));
        // The failed conversion leaves 0, not 44, which is what cutting 300 down to a byte would
        // give.
        Assert.Equal(0, truncated);
        Assert.True("7".ToOrNull(out int? seven));
        Assert.Equal(7, seven);
        Assert.False("x".ToOrNull(out int? none));
        Assert.Null(none);
        // This form still reports failure but hands back the caller's own fallback.
        Assert.False("x".ToOrOther(out var other, 42));
        Assert.Equal(42, other);
    }

    [Fact]
    public void EnumToInt_gives_the_value_of_defined_members_only()
    {
        Assert.Equal(16, AnchorPresets.StretchAll.EnumToInt());
        // A cast can produce an enum value that no member has; it gives null rather than 99.
        Assert.Null(((AnchorPresets)99).EnumToInt());
    }

    [Fact]
    public void Abs_of_integers_and_floats() =>
        Assert.Equal((3, 2.5f), ((-3).Abs(), (-2.5f).Abs()));
}
