/*
 * Runs the sign's animation on a simulated clock and samples the panel's emission colour and the
 * light's alpha at the turning points of the fade. Two full cycles are sampled, to show that it
 * goes on repeating.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Worker;

public sealed class DrinkMachineSignTests
{
    [Fact]
    public void The_sign_glows_up_to_white_and_down_to_black_while_its_light_fades_up_and_back_for_ever()
    {
        using var test = new TestWorld();
        var sign = test.World.CreateObject("Sign");
        var light = sign.AddComponent(new ShapeRenderer { Color = new Color(1f, 0.9f, 0.4f, 0.2f) });
        var body = test.World.CreateObject("Panel").AddComponent(new ShapeRenderer());
        sign.AddComponent(new DrinkMachineSignAnimation(), a =>
        {
            a._lightSprite = light;
            a._meshRenderer = body;
            a._duration = 1f;
        });

        test.Run(0.5f);
        Assert.True(body.Overrides.TryGetColor(DrinkMachineSignAnimation.EmissionColor, out var rising));
        Assert.InRange(rising.R, 0.2f, 0.9f);
        Assert.InRange(rising.A, 0.2f, 0.9f);

        var glows = new List<(float Emission, float LightAlpha)>();
        for (var i = 0; i < 4; i++)
        {
            // Half a second has already run, so the first step adds only 0.5 s and the samples
            // fall at 1, 2, 3 and 4 s. With a duration of 1 s these are alternately the top and
            // the bottom, where the light is back at its starting alpha of 0.2.
            test.Run(1f - (i == 0 ? 0.5f : 0f));
            body.Overrides.TryGetColor(DrinkMachineSignAnimation.EmissionColor, out var emission);
            glows.Add((MathF.Round(emission.R, 2), MathF.Round(light.Color.A, 2)));
        }

        Assert.Equal([(1f, 1f), (0f, 0.2f), (1f, 1f), (0f, 0.2f)], glows);
    }
}
