using System.Numerics;
using HotelTestSupport;
using Kestrow.Systems.UI;

namespace HotelGame.Tests.UI;

/// <summary>
/// A UI system with its states on a 1920x1080 screen, a canvas of that reference size, and a
/// builder of screens (a full-screen panel with a canvas group and a "Content" child).
/// </summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        World.Screen.Width = 1920;
        World.Screen.Height = 1080;
        System = World.Load(new UISystem { name = "UISystem" });
        System.onStateChanged += state => Announced.Add(state.name);
        Canvas = World.CreateObject("Canvas");
        Canvas.AddComponent(new Canvas(), c => c.ReferenceResolution = new Vector2(1920f, 1080f));
    }

    public TestWorld Test { get; } = new();

    public World World => Test.World;

    public UISystem System { get; }

    public SceneObject Canvas { get; }

    /// <summary>The name of every state announced, in order.</summary>
    public List<string> Announced { get; } = [];

    public UIState State(string name, bool popUp = false) => World.Load(new UIState { name = name, isPopUp = popUp, _system = System });

    /// <summary>A screen shown in <paramref name="states"/>, closed at first.</summary>
    public UIBehaviour Screen(string name, ScreenTransition transition, float time, params UIState[] states) =>
        Screen(new UIBehaviour(), name, transition, time, states);

    /// <summary>A screen of <paramref name="screen"/>'s type; <paramref name="content"/> fills its content before it comes alive.</summary>
    public T Screen<T>(T screen, string name, ScreenTransition transition, float time, UIState[] states, Action<T>? configure = null, Action<SceneObject>? content = null)
        where T : UIBehaviour
    {
        var panel = new SceneObject(name);
        Stretch(panel);
        panel.AddComponent(new CanvasGroup());
        var inside = new SceneObject("Content");
        Stretch(inside);
        inside.Transform.SetParent(panel.Transform);
        content?.Invoke(inside);
        panel.AddComponent(screen, s =>
        {
            s.uiSystem = System;
            s.activeStates = [.. states];
            s.transition = transition;
            s.time = time;
            configure?.Invoke(s);
        });
        panel.Transform.SetParent(Canvas.Transform);
        return screen;
    }

    public static RectTransform Stretch(SceneObject target) => target.AddComponent(new RectTransform(), r =>
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = Vector2.Zero;
    });

    /// <summary>A child object of <paramref name="parent"/> with a rectangle of the given size.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 size)
    {
        var child = new SceneObject(name);
        child.AddComponent(new RectTransform(), r => r.SizeDelta = size);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    public static SceneObject ContentOf(UIBehaviour screen) => screen.Transform.Find("Content")!.SceneObject;

    public static CanvasGroup GroupOf(UIBehaviour screen) => screen.GetComponent<CanvasGroup>()!;

    public void Dispose() => Test.Dispose();
}
