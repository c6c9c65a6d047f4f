using System.Numerics;
using Hotel.Content.Art;
using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.UIElements;
using Kestrow.Systems.UI;

namespace Hotel.Content.Screens;

/// <summary>
/// The building blocks the screens are made of, on the 1920x1080 canvas: rectangles, rounded
/// panels with a soft shadow under them, bold labels and buttons that click, sound and raise what
/// they are given.
/// </summary>
internal static class UiBuild
{
    /// <summary>How far below a panel its shadow falls, in canvas units.</summary>
    private const float ShadowDrop = 10f;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A rectangle of <paramref name="size"/> whose pivot, the point <paramref name="anchor"/> of it, sits <paramref name="position"/> from the same point of its parent.</summary>
    public static SceneObject Rect(SceneObject? parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var child = new SceneObject(name);
        child.AddComponent(new RectTransform(), r =>
        {
            r.AnchorMin = anchor;
            r.AnchorMax = anchor;
            r.Pivot = anchor;
            r.AnchoredPosition = position;
            r.SizeDelta = size;
        });
        child.Transform.SetParent(parent?.Transform);
        return child;
    }

    /// <summary>A rectangle covering its parent, less <paramref name="inset"/> on every side.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0f)
    {
        var child = new SceneObject(name);
        child.AddComponent(new RectTransform(), r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.SizeDelta = new Vector2(-2f * inset);
        });
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>A rounded panel with a soft shadow; what is put under the returned object is drawn on the panel.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        var panel = Rect(parent, name, anchor, position, size);
        AddFace(panel, color, radius);
        return panel;
    }

    /// <summary>The shadow and the face of a panel, as the first two children of <paramref name="panel"/>; returns the face.</summary>
    public static Image AddFace(SceneObject panel, Color color, float radius)
    {
        var shadow = Fill(panel, "Shadow");
        shadow.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -ShadowDrop);
        shadow.AddComponent(new Image { Color = HotelPalette.Shadow, CornerRadius = radius });
        return Fill(panel, "Face").AddComponent(new Image { Color = color, CornerRadius = radius });
    }

    public static ScreenText Label(SceneObject parent, string name, string text, float fontSize, Color color, Vector2 alignment, bool shadow = true)
    {
        var label = Fill(parent, name);
        return label.AddComponent(new ScreenText
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Bold = true,
            Shadow = shadow,
            Alignment = alignment,
        });
    }

    /// <summary>
    /// A rounded button with a white caption: it catches the pointer, shows its hovered, pressed and
    /// disabled looks on its face, and plays <paramref name="click"/> when clicked.
    /// </summary>
    public static SceneObject Button(SceneObject? parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, AudioData click)
    {
        var button = Rect(parent, name, anchor, position, size);
        button.GetComponent<RectTransform>()!.RaycastTarget = true;
        var face = AddFace(button, color, size.Y * 0.5f);
        Label(button, "Caption", caption, size.Y * 0.46f, Color.White, Centre);
        button.AddComponent(new Button { TargetImage = face });
        button.AddComponent(new UI_ButtonAudio(), b => b._audioData = click);
        return button;
    }

    /// <summary>Has a click on <paramref name="button"/> raise <paramref name="channel"/>.</summary>
    public static SceneObject Raises(this SceneObject button, SimpleEvent channel)
    {
        button.AddComponent(new EventButton(), b => b._event = channel);
        return button;
    }

    /// <summary>Has a click on <paramref name="button"/> activate <paramref name="state"/>.</summary>
    public static SceneObject Activates(this SceneObject button, UIState state)
    {
        button.AddComponent(new UIStateButton(), b => b._state = state);
        return button;
    }

    /// <summary>Has <paramref name="target"/> pop in when its screen opens.</summary>
    public static SceneObject PopsIn(this SceneObject target)
    {
        target.AddComponent(new UIAnimateable());
        return target;
    }

    public static Image Icon(SceneObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size) =>
        Rect(parent, name, anchor, position, size).AddComponent(new Image { Sprite = sprite });

    /// <summary>
    /// A screen shown in <paramref name="states"/>: a full-canvas panel with a canvas group, a
    /// dimming background when <paramref name="dim"/> is above 0, and its "Content", returned.
    /// </summary>
    public static (UIBehaviour Screen, SceneObject Content) Screen(
        SceneObject canvas, string name, UISystem system, ScreenTransition transition, float time, float dim, params UIState[] states) =>
        Screen(new UIBehaviour(), canvas, name, system, transition, time, dim, states);

    public static (T Screen, SceneObject Content) Screen<T>(
        T screen, SceneObject canvas, string name, UISystem system, ScreenTransition transition, float time, float dim, params UIState[] states)
        where T : UIBehaviour
    {
        var panel = Fill(canvas, name);
        panel.AddComponent(new CanvasGroup { Alpha = 0f });
        if (dim > 0f)
        {
            var background = Fill(panel, "Dim");
            background.AddComponent(new Image { Color = HotelPalette.Dim.WithAlpha(0f) });
            background.AddComponent(new UIMenuBehaviourFader(), f => f._darkAlpha = dim);
        }

        var content = Fill(panel, "Content");
        if (transition == ScreenTransition.Scale)
        {
            // Closed as a closing would leave it, so that the first opening grows it like every later one.
            content.Transform.LocalScale = Vector3.Zero;
        }

        panel.AddComponent(screen, s =>
        {
            s.uiSystem = system;
            s.activeStates = [.. states];
            s.transition = transition;
            s.time = time;
        });
        return (screen, content);
    }
}
