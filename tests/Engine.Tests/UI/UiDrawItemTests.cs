/*
 * Pins value equality of UiDrawItem from both sides. One base item with nearly all its fields set
 * is copied with a single change per row, and the theory expects each copy to be unequal to it,
 * while an unchanged copy must be equal and hash alike. The rows are written by hand, so a field
 * added to the item is covered only once it gets a row.
 */
using System.Numerics;

namespace HotelEngine.Tests.UI;

/// <summary>
/// The drawer keeps a frame's UI when its items equal the last frame's, so an item that differs in
/// any field must not equal it.
/// </summary>
public sealed class UiDrawItemTests
{
    /// <summary>
    /// The sprite row builds a second sprite from the same arguments, so equality has to tell the
    /// instances apart, not their contents.
    /// </summary>
    private static readonly Sprite Disc = new("disc", 1, 1, new byte[4]);
    /// <summary>
    /// Shared so that a row can slice this very buffer. Memory compares by buffer, start and
    /// length, so equal characters in another array still differ.
    /// </summary>
    private static readonly char[] Characters = "Room 1".ToCharArray();

    private static readonly UiDrawItem Base = new()
    {
        Kind = UiDrawItemKind.Text,
        ScreenRect = new Rect(10f, 20f, 30f, 40f),
        Color = Color.White,
        Sprite = Disc,
        CornerRadius = 4f,
        Fill = ImageFill.Whole,
        FillAmount = 1f,
        RingThickness = 2f,
        Text = Characters,
        TextVersion = 1,
        Alignment = new Vector2(0.5f, 0.5f),
        FontSize = 18f,
    };

    public static TheoryData<string, UiDrawItem> OneFieldChanged => new()
    {
        { "kind", Base with { Kind = UiDrawItemKind.Image } },
        { "rectangle", Base with { ScreenRect = new Rect(10f, 20f, 31f, 40f) } },
        { "colour", Base with { Color = Color.Black } },
        { "sprite", Base with { Sprite = new Sprite("disc", 1, 1, new byte[4]) } },
        { "no sprite", Base with { Sprite = null } },
        { "corner radius", Base with { CornerRadius = 5f } },
        { "fill", Base with { Fill = ImageFill.Radial } },
        { "fill amount", Base with { FillAmount = 0.5f } },
        { "ring thickness", Base with { RingThickness = 3f } },
        { "same characters from another buffer", Base with { Text = "Room 1".ToCharArray() } },
        { "shorter text", Base with { Text = Characters.AsMemory(0, 4) } },
        { "text version", Base with { TextVersion = 2 } },
        { "alignment", Base with { Alignment = new Vector2(0f, 0.5f) } },
        { "font size", Base with { FontSize = 20f } },
        { "bold", Base with { Bold = true } },
        { "shadow", Base with { Shadow = true } },
        { "wrap", Base with { Wrap = true } },
    };

    [Theory]
    [MemberData(nameof(OneFieldChanged))]
    public void An_item_differing_in_one_field_is_not_equal(string field, UiDrawItem changed)
    {
        // Both Equals and the operator are asked, and the row's name becomes the failure message.
        Assert.False(Base.Equals(changed), field);
        Assert.True(Base != changed, field);
    }

    [Fact]
    public void A_copy_is_equal_with_the_same_hash()
    {
        var copy = Base with { };

        Assert.True(Base == copy);
        Assert.Equal(Base.GetHashCode(), copy.GetHashCode());
    }
}
