using System.Numerics;
using HotelGame.Tests.Worker;
using HotelTestSupport;
using Kestrow.Systems.Core.ReactiveVariables;

namespace HotelGame.Tests.Tutorial;

/// <summary>
/// The hotel's assets loaded in a world with a camera at the origin looking along +z, a pointer, and
/// tappables put where a test wants them; tutorial steps made here share the content's focus.
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    public const float ScaleFactor = 2f;

    public TutorialFixture()
    {
        HotelContent.Wire(Assets);
        foreach (var asset in Assets.All)
        {
            Test.World.Load(asset);
        }

        Camera = Test.World.CreateObject("Main Camera").AddComponent(new Camera());
        Test.World.MainCamera = Camera;
        WorkerWiring.AddInputArea(Test.World, Assets);
        Pointer = new TestPointer(Test.World);
        Test.Tick();
    }

    public TestWorld Test { get; } = new();

    public World World => Test.World;

    public HotelAssets Assets { get; } = new();

    public Camera Camera { get; }

    public TestPointer Pointer { get; }

    public List<string> Journal { get; } = [];

    /// <summary>An overlay of a fixed scale, whose frame starts 100 units square.</summary>
    public static Template Overlay(string name) => new(name, () =>
    {
        var root = new SceneObject(name);
        root.AddComponent(new Canvas { ScaleFactor = ScaleFactor });
        root.AddComponent(new TutorialCanvas());
        var frame = new SceneObject("Frame");
        frame.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero });
        frame.Transform.SetParent(root.Transform);
        return root;
    });

    public T Step<T>(T step, string name, BoolVariable? completed = null)
        where T : TutorialStep
    {
        step.name = name;
        step._completed = completed ?? new BoolVariable { name = name + "Shown" };
        step._focus = Assets.Tutorial.Focus;
        step._highlightTemplate = Overlay(name + "Highlight");
        step._targetOffset = new Vector3(0f, 2f, 0f);
        step._width = 300f;
        return World.Load(step);
    }

    public RecordingInteractable Tappable(string name, Vector3 position)
    {
        var target = World.CreateObject(name);
        target.Transform.Position = position;
        target.AddComponent(new BoxCollider(), c => c.Layer = HotelLayers.Selectable);
        return target.AddComponent(new RecordingInteractable { Journal = Journal, Label = name, canInteract = true });
    }

    /// <summary>Where <paramref name="target"/> is on the screen.</summary>
    public Vector2 OnScreen(Component target)
    {
        var point = Camera.WorldToScreen(target.Transform.Position, World.Screen);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The overlays alive now, by name.</summary>
    public string[] Overlays() => [.. World.FindAll<TutorialCanvas>().Where(c => c.SceneObject.IsAlive).Select(c => c.SceneObject.Name)];

    public RectTransform Frame(string overlay) =>
        World.FindAll<TutorialCanvas>().Single(c => c.SceneObject.IsAlive && c.SceneObject.Name == overlay).Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!;

    public void Dispose() => Test.Dispose();
}
