/*
 * Checks that DrawnUi recognises an unchanged UI by its characters. Each step sets the label,
 * ticks the world so that the render list is rebuilt, asks for a match with the UI kept last, and
 * only then keeps the new one.
 */
using HotelEngine.UI;
using HotelTestSupport;

namespace HotelDesktop.Tests;

public sealed class DrawnUiTests
{
    [Fact]
    public void A_text_changed_in_its_labels_kept_buffer_is_not_the_ui_drawn_before_and_the_same_characters_again_are()
    {
        using var test = new TestWorld();
        test.World.Screen.Width = 1280;
        test.World.Screen.Height = 720;
        var label = test.World.CreateObject("Score").AddComponent(new ScreenText());
        var drawn = new DrawnUi();
        var steps = new (string Text, bool Changed)[]
        {
            ("60", true),
            ("70", true),
            ("70", false),
            ("1,250", true),
            ("-40", true),
            ("-40", false),
        };

        // Each step overwrites this same memory, so going from 60 to 70 would pass unnoticed if
        // DrawnUi kept only a reference to the characters.
        Span<char> kept = stackalloc char[8];
        foreach (var (text, changed) in steps)
        {
            text.CopyTo(kept);
            label.SetText(kept[..text.Length]);
            test.Tick();

            Assert.Equal(!changed, drawn.Matches(test.World.RenderList.Ui));
            drawn.Keep(test.World.RenderList.Ui);
            Assert.Equal(text, drawn.Items[0].Text.ToString());
        }

        label.Text = "-40";
        test.Tick();
        Assert.True(drawn.Matches(test.World.RenderList.Ui), "the same characters set as a string are no change either");
    }
}
