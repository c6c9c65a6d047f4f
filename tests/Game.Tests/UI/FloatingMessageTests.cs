/*
 * Follows one floating message from ShowMessage to its removal. The component makes a copy of a
 * text template under its holder, and the test steps frames by hand to check the copy's position,
 * alpha and lifetime.
 */
using System.Numerics;
using Kestrow.UI.Message;

namespace HotelGame.Tests.UI;

public sealed class FloatingMessageTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_message_drifts_and_fades_linearly_over_its_time_on_unscaled_time_and_is_removed_the_frame_after()
    {
        var holder = UiFixture.Child(_ui.Canvas, "Messages", new Vector2(1920f, 1080f));
        var message = holder.AddComponent(new Message(), m =>
        {
            m.textTemplate = new Template("MessageText", () =>
            {
                var label = new SceneObject("MessageText");
                label.AddComponent(new RectTransform(), r => r.SizeDelta = new Vector2(400f, 60f));
                label.AddComponent(new ScreenText { Color = new Color(1f, 0.9f, 0.2f) });
                return label;
            });
            m.movingSize = 200f;
            m.direction = Vector3.UnitY;
            m.startAlpha = 1f;
            m.endAlpha = 0f;
        });
        // With game time stopped, the message can move only if it runs on unscaled time.
        _ui.World.Clock.TimeScale = 0f;

        message.ShowMessage("+20", 1f);
        var copy = holder.Transform.Children.Single().SceneObject;
        var text = copy.GetComponent<ScreenText>()!;
        var rect = copy.GetComponent<RectTransform>()!;
        Assert.Equal("+20", text.Text);
        Assert.Contains("+20", _ui.Test.Log.Lines);

        // Eight frames of 0.0625 s are half of the 1 s duration: 200 × 0.5 gives 100 upwards, and
        // alpha is 0.5. The step is exact in binary, so the position can be compared without
        // tolerance.
        _ui.Test.Tick(8, 0.0625f);
        Assert.Equal(new Vector2(0f, 100f), rect.LocalPosition);
        Assert.Equal(0.5f, text.Color.A, 3);
        Assert.Equal((1f, 0.9f), (text.Color.R, text.Color.G));

        _ui.Test.Tick(8, 0.0625f);
        Assert.Equal((new Vector2(0f, 200f), 0f), (rect.LocalPosition, text.Color.A));
        // The copy outlives the first frame past its full time and is gone after the second.
        _ui.Test.Tick(1, 0.0625f);
        Assert.True(copy.IsAlive);
        _ui.Test.Tick(1, 0.0625f);
        Assert.True(copy.IsDestroyed);
    }
}
