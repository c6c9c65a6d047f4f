/*
 * Checks the three effects that make a popup noticeable: scaling by camera distance, a wobbling
 * bubble and a pulse after a long wait. They run in a bare test world without a hotel. The two
 * timed effects begin when the popup becomes active and must put everything back when it is
 * hidden, so those tests spawn it inactive and then switch it on, which fixes the start time.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Guests;

public sealed class PopupTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(10f, 1.5f)]
    [InlineData(3f, 1f)]
    [InlineData(20f, 2f)]
    public void A_popup_scales_with_its_distance_from_the_camera_between_its_two_scales(float distance, float scale)
    {
        var camera = _test.World.CreateObject("Camera");
        _test.World.MainCamera = camera.AddComponent(new Camera());
        var popup = new SceneObject("Popup");
        popup.Transform.Position = new Vector3(0f, 0f, distance);
        // The scale follows the distance linearly between the limits: at 10, halfway from 5 to 15,
        // it is 1.5. Nearer than 5 it stays at 1, farther than 15 at 2.
        popup.AddComponent(new PopupScaler(), s => (s._minDistance, s._maxDistance, s._minScale, s._maxScale) = (5f, 15f, 1f, 2f));
        _test.World.Spawn(popup);

        _test.Tick(2);

        Assert.Equal(new Vector3(scale), popup.Transform.LocalScale);
    }

    [Fact]
    public void A_popup_bubble_wobbles_in_five_swings_when_shown_rests_and_wobbles_again_and_stops_when_hidden()
    {
        var popup = new SceneObject("Popup");
        var bubble = new SceneObject("Bubble");
        bubble.Transform.SetParent(popup.Transform);
        popup.AddComponent(new PopupAnimation(), a => a._bigCircle = bubble.Transform);
        popup.SetActive(false);
        _test.World.Spawn(popup);

        popup.SetActive(true);
        // The first swing lasts 0.2 / 2 = 0.1 seconds, so the bubble is now at its widest
        // deformation.
        _test.Run(0.1f);
        Assert.Equal(new Vector3(0.8f, 1.2f, 1f), bubble.Transform.LocalScale);

        // Five swings of shrinking length, about 0.383 seconds together; 0.1 of that has already
        // run.
        var cycle = 0.2f * ((1f / 2f) + (1f / 2f) + (1f / 3f) + (1f / 3f) + (1f / 4f));
        _test.Run(cycle - 0.1f);
        Assert.Equal(Vector3.One, bubble.Transform.LocalScale);
        _test.Run(3.4f);
        Assert.Equal(Vector3.One, bubble.Transform.LocalScale);
        // The rest is still on after 3.4 seconds and over after 3.6.
        _test.Run(0.2f);
        Assert.NotEqual(Vector3.One, bubble.Transform.LocalScale);

        popup.SetActive(false);
        // Hiding restores the scale at once, without a tick.
        Assert.Equal(Vector3.One, bubble.Transform.LocalScale);
        _test.Run(1f);
        Assert.Equal(Vector3.One, bubble.Transform.LocalScale);
    }

    [Fact]
    public void A_popup_shown_for_long_pulses_until_it_is_hidden_and_a_new_showing_waits_again()
    {
        var popup = new SceneObject("Popup");
        var holder = new SceneObject("Pulse");
        holder.Transform.SetParent(popup.Transform);
        var rim = holder.AddComponent(new ShapeRenderer { Color = Color.White });
        var pulse = popup.AddComponent(new WaitingPulse(), p => (p._target, p._rim, p._after, p._period, p._swell, p._alertColor) = (holder.Transform, rim, 8f, 0.8f, 0.2f, Color.Black));
        popup.SetActive(false);
        _test.World.Spawn(popup);

        popup.SetActive(true);
        _test.Run(7.9f);
        Assert.False(pulse.IsPulsing);
        Assert.Equal((Vector3.One, Color.White), (holder.Transform.LocalScale, rim.Color));

        // At 8.4 seconds the pulse is 0.4 old, half its period of 0.8. That is its peak: scale 1 +
        // 0.2 and the rim fully in the alert colour, black.
        _test.Run(0.5f);
        Assert.True(pulse.IsPulsing);
        Assert.Equal(1.2f, holder.Transform.LocalScale.X, 0.02f);
        Assert.Equal(0f, rim.Color.R, 0.05f);

        popup.SetActive(false);
        Assert.Equal((Vector3.One, Color.White), (holder.Transform.LocalScale, rim.Color));
        popup.SetActive(true);
        // The first showing had passed its 8 seconds, so one second without a pulse proves that
        // the wait starts again from zero.
        _test.Run(1f);
        Assert.False(pulse.IsPulsing);
        Assert.Equal(Vector3.One, holder.Transform.LocalScale);
    }
}
