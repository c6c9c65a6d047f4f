/*
 * Checks that a logo whose painting finishes after the scene was built is on the image at the
 * first transition and at later ones. The image is not touched when the painting finishes, but
 * when StartLoad begins a showing.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Cleaning;

public sealed class LogoTransitionTests
{
    [Fact]
    public void The_logo_painted_beside_the_start_is_on_its_image_from_the_first_showing_on()
    {
        using var test = new TestWorld();
        var handler = test.World.Load(new LogoTransitionHandler { name = "LogoTransition" });
        var painted = new Sprite("Logo", 2, 2, new byte[16]);
        // Lets the test decide when the painting is finished, here after the component already
        // holds the unfinished task.
        var painting = new TaskCompletionSource<Sprite>();
        var canvas = test.World.CreateObject("Canvas");
        canvas.AddComponent(new Canvas(), c => c.ReferenceResolution = new Vector2(1920f, 1080f));
        var logo = new SceneObject("Logo");
        logo.AddComponent(new RectTransform());
        var image = logo.AddComponent(new Image(), i => i.Enabled = false);
        logo.AddComponent(new UI_LogoTransition(), t =>
        {
            t._startSize = new Vector2(4000f);
            t._endSize = Vector2.Zero;
            t._duration = 0.5f;
            t._image = image;
            t._logo = painting.Task;
            t._logoTransitionHandler = handler;
        });
        logo.Transform.SetParent(canvas.Transform);
        test.Tick();

        // Painted while the hotel waits: nothing shows it yet.
        painting.SetResult(painted);
        Assert.Null(image.Sprite);

        var loaded = 0;
        handler.StartLoad(() => loaded++);
        Assert.Equal((true, painted), (image.Enabled, image.Sprite));

        test.Run(2f);
        // After 2 s the load has run once and the image is hidden again. The second showing must
        // find the sprite without another painting.
        Assert.Equal((1, false), (loaded, image.Enabled));
        handler.StartLoad(() => loaded++);
        Assert.Equal((true, painted), (image.Enabled, image.Sprite));
    }
}
