/*
 * Lets the scripted player play the full content and, in frames where the hotel view is live,
 * measures the badge over each served guest in screen pixels. OnScreen turns a world-space ball
 * into a centre and a radius in pixels, and these are compared with the least readable sizes and
 * with the guest's face. The world and the player have fixed seeds, so the run can be repeated.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Content;

public sealed class JobBadgeTests
{
    /// <summary>Smallest diameter of a badge and height of its digits, in pixels of a 1280x720 window.</summary>
    private const float LeastBadgePixels = 40f;
    private const float LeastDigitPixels = 22f;

    /// <summary>The half-size of a guest's face sphere, in metres.</summary>
    private const float FaceRadius = 0.22f;

    [Fact]
    public void Badges_over_served_guests_are_big_enough_to_read_at_1280x720_and_stay_clear_of_their_faces()
    {
        using var test = new TestWorld(seed: 3);
        var world = test.World;
        var scene = HotelContent.Build(world);
        using var report = new PlayReport(world, scene.Assets);
        var player = new ScriptedPlayer(scene, seed: 3);
        var camera = world.MainCamera!;
        var seen = 0;

        // Stops after three reported levels or 900 seconds, which is 27,000 ticks of a thirtieth
        // of a second, so a player who gets stuck cannot hang the test.
        while (report.Levels.Count < 3 && world.Clock.UnscaledTime < 900f)
        {
            // The pointer sample goes in before the tick, so the player's input acts in the same
            // frame.
            world.Pointer.Feed(player.NextSample());
            world.Tick(1f / 30f);

            // In a cleaning room the view is away from the hotel's guests.
            if (world.Cameras.Live?.SceneObject.Name != "Hotel View")
            {
                continue;
            }

            foreach (var guest in scene.Spawner!.ClientsParent?.Children ?? [])
            {
                // Only guests with both a job counter and a face can be compared; the others are
                // skipped without counting as seen.
                if (scene.Jobs!.CounterOf(guest) is not { } counter || guest.Find("Body")?.Find("Head")?.Find("Face") is not { } face)
                {
                    continue;
                }

                seen++;
                var badge = counter.Transform.Find("Face")!;
                // The rim's scale is its diameter, so half of it is the radius to project. The
                // digits are treated the same way, with the text size as their full height.
                var (badgeCentre, badgeRadius) = OnScreen(camera, world.Screen, badge.Position, 0.5f * badge.Find("Rim")!.LocalScale.X);
                var (faceCentre, faceRadius) = OnScreen(camera, world.Screen, face.Position, FaceRadius);
                var (_, digitHalf) = OnScreen(camera, world.Screen, counter._text!.Transform.Position, 0.5f * counter._text.Size);

                Assert.True(2f * badgeRadius >= LeastBadgePixels, $"a badge {2f * badgeRadius:F0} px across");
                Assert.True(2f * digitHalf >= LeastDigitPixels, $"digits {2f * digitHalf:F0} px high");
                // Two circles stay apart when their centres are further from each other than the
                // sum of their radii: a 25 px badge and a 15 px face need more than 40 px.
                Assert.True(Vector2.Distance(badgeCentre, faceCentre) > badgeRadius + faceRadius, $"the badge of {guest.Name} at {badgeCentre} covers its face at {faceCentre}");
            }
        }

        // Guards against passing without having measured anything. Every badge adds one in every
        // frame, so two badges in one frame count twice.
        Assert.True(seen > 30, $"only {seen} frames with a badge over a guest");
        Assert.Empty(test.Log.Errors);
    }

    /// <summary>Where a ball of <paramref name="radius"/> at <paramref name="at"/> shows on the screen, and how big.</summary>
    private static (Vector2 Centre, float Radius) OnScreen(Camera camera, Screen screen, Vector3 at, float radius)
    {
        var centre = camera.WorldToScreen(at, screen);
        // The offset follows the camera's own up direction, so it lies across the view and is not
        // foreshortened when the camera looks down.
        var edge = camera.WorldToScreen(at + (camera.Transform.Up * radius), screen);
        return (new Vector2(centre.X, centre.Y), Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(edge.X, edge.Y)));
    }
}
