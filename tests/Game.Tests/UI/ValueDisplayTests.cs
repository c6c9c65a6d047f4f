/*
 * Checks the components that write a variable's value into a text. Label puts a text and a display
 * on one object, the test changes the variable, and the text is read back without a tick in most
 * cases. What differs between the displays is when they first write: the int display also does so
 * on being enabled, while the float displays wait for a change. Tests with separators or decimals
 * fix the culture through CultureScope, since the output would otherwise depend on the machine.
 */
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Core.UIElements;

namespace HotelGame.Tests.UI;

public sealed class ValueDisplayTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The last two formats cannot be used: one lacks its closing brace, the other asks for a
    /// second argument where a single value is given. Both fall back to the plain 2.5, and no error
    /// may be logged.
    /// </summary>
    [Theory]
    [InlineData("en-US", "", 1234.5f, "1234.5")]
    [InlineData("de-DE", "", 1234.5f, "1234,5")]
    [InlineData("de-DE", "{0:N1} s", 1234.5f, "1.234,5 s")]
    [InlineData("en-US", "Time {0:0.00}", 2f, "Time 2.00")]
    [InlineData("en-US", "{0:N1", 2.5f, "2.5")]
    [InlineData("en-US", "{1}", 2.5f, "2.5")]
    public void A_float_display_shows_the_plain_value_in_the_current_culture_or_its_format_and_a_bad_format_shows_the_plain_value(
        string culture, string context, float value, string shown)
    {
        using var scope = new CultureScope(culture);
        var variable = _ui.World.Load(new FloatVariable { name = "Timer" });
        var text = Label<UIText_FloatVariableDisplay>(d =>
        {
            d._variable = variable;
            d._context = context;
        });

        // Set after the display exists, because a change is what makes the float display write.
        variable.Value = value;

        Assert.Equal(shown, text.Text);
        Assert.Empty(_ui.Test.Log.Errors);
    }

    [Theory]
    [InlineData("", "1500")]
    [InlineData("{0:N0}", "1,500")]
    [InlineData("x{0:D6}", "x001500")]
    [InlineData("{0", "1500")]
    public void An_int_display_shows_the_value_when_enabled_with_or_without_a_format(string context, string shown)
    {
        using var scope = new CultureScope("en-US");
        var variable = _ui.World.Load(new IntVariable { name = "Score" });
        // Set without raising the event before the display exists, so the text can only come from
        // the display being enabled.
        variable.SetValEventless(1500);

        var text = Label<UIText_IntVariableDisplay>(d =>
        {
            d._variable = variable;
            d._context = context;
        });

        Assert.Equal(shown, text.Text);
    }

    [Fact]
    public void A_formatted_score_display_follows_every_change_in_the_current_culture()
    {
        using var scope = new CultureScope("de-DE");
        var score = _ui.World.Load(new IntVariable { name = "Score" });
        var text = Label<UIText_IntVariableDisplay>(d =>
        {
            d._variable = score;
            d._context = "{0:N0}";
        });

        var shown = new List<string>();
        // The values rise, fall, go negative and come back to 1200, so text remembered from an
        // earlier value would show.
        foreach (var value in new[] { 1180, 1200, 999, -40, 1200 })
        {
            score.Value = value;
            shown.Add(text.Text);
        }

        Assert.Equal(["1.180", "1.200", "999", "-40", "1.200"], shown);
    }

    [Fact]
    public void A_formatted_score_display_allocates_nothing_at_a_change_once_warmed_up()
    {
        using var scope = new CultureScope("en-US");
        var score = _ui.World.Load(new IntVariable { name = "Score" });
        var text = Label<UIText_IntVariableDisplay>(d =>
        {
            d._variable = score;
            d._context = "{0:N0}";
        });
        // Neighbouring values differ, also from the last 0 to the first 60 of the next pass, so
        // each assignment is a real change. Sign and length vary up to the 13 characters of
        // 2,000,000,000.
        int[] values = [60, 70, 1250, -40, 2_000_000_000, 0];
        void Changes()
        {
            foreach (var value in values)
            {
                score.Value = value;
            }
        }

        // A first pass lets buffers and cached text settle before the measured one.
        Changes();

        Assert.Equal(0, HotelTestSupport.Allocations.OfSteadyPass(Changes));
        // Confirms that the text is still written correctly after the passes that allocate
        // nothing.
        score.Value = 1250;
        Assert.Equal("1,250", text.Text);
    }

    [Fact]
    public void A_disabled_display_is_left_as_it_is_the_int_display_catches_up_when_enabled_and_the_float_one_at_the_next_change()
    {
        using var scope = new CultureScope("en-US");
        var score = _ui.World.Load(new IntVariable { name = "Score" });
        var timer = _ui.World.Load(new FloatVariable { name = "Timer" });
        var intText = Label<UIText_IntVariableDisplay>(d => d._variable = score);
        var floatText = Label<UIText_FloatVariableDisplay>(d => d._variable = timer);
        _ui.Test.Tick();
        Assert.Equal(("0", "0"), (intText.Text, floatText.Text));

        SetEnabled(intText, false);
        SetEnabled(floatText, false);
        score.Value = 40;
        timer.Value = 1.5f;
        Assert.Equal(("0", "0"), (intText.Text, floatText.Text));

        SetEnabled(intText, true);
        SetEnabled(floatText, true);
        // The int display reads the variable again on being enabled. The float display does not,
        // so 1.5 is never shown and its text goes from 0 straight to 2.5.
        Assert.Equal(("40", "0"), (intText.Text, floatText.Text));
        timer.Value = 2.5f;
        Assert.Equal("2.5", floatText.Text);
    }

    [Fact]
    public void The_level_text_counts_from_one_and_follows_the_level()
    {
        var level = _ui.World.Load(new IntVariable { name = "CurrentLevel" });
        // The variable holds an index from zero, so its initial 0 reads as level 1 and 4 as level
        // 5.
        var text = Label<UI_LevelText>(d => d._currentLevel = level);
        Assert.Equal("LEVEL 1", text.Text);

        level.Value = 4;

        Assert.Equal("LEVEL 5", text.Text);
    }

    [Fact]
    public void The_world_text_display_shows_a_float_only_from_its_first_change()
    {
        using var scope = new CultureScope("en-US");
        var timer = _ui.World.Load(new FloatVariable { name = "Timer" });
        // The value is stored without an event, so the placeholder "-" must survive the tick.
        timer.SetValEventless(3f);
        var holder = _ui.World.CreateObject("Label");
        var label = holder.AddComponent(new WorldText { Text = "-" });
        holder.AddComponent(new Text_FloatVariableDisplay(), d =>
        {
            d._variable = timer;
            d._context = "{0:0.0}s";
        });
        _ui.Test.Tick();
        Assert.Equal("-", label.Text);

        timer.Value = 2.25f;

        // One decimal is kept and the half is rounded up, so 2.25 reads 2.3.
        Assert.Equal("2.3s", label.Text);
    }

    /// <summary>
    /// Adds the text before the display, so it is already on the object when the display is enabled
    /// and may write at once. The text is returned because that is what the tests read.
    /// </summary>
    private ScreenText Label<T>(Action<T> configure)
        where T : Component, new()
    {
        var holder = _ui.World.CreateObject(typeof(T).Name);
        var text = holder.AddComponent(new ScreenText());
        holder.AddComponent(new T(), configure);
        return text;
    }

    /// <summary>
    /// Finds the display by its TextElement type on the text's own object, which lets one helper
    /// serve the int and the float display.
    /// </summary>
    private static void SetEnabled(ScreenText text, bool enabled)
    {
        foreach (var component in text.SceneObject.Components)
        {
            if (component is TextElement)
            {
                component.Enabled = enabled;
            }
        }
    }
}
