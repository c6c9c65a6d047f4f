using System.Collections;
using System.Numerics;
using Kestrow.Systems.Utility;

namespace Kestrow.UI.Message;

/// <summary>
/// Shows short floating texts: each one drifts <see cref="movingSize"/> along
/// <see cref="direction"/> and goes from <see cref="startAlpha"/> to <see cref="endAlpha"/> over its
/// time, on unscaled time, then is removed. Several may be in flight at once.
/// </summary>
public sealed class Message : Singleton<Message>
{
    /// <summary>The recipe of one label: a rectangle with a screen text on it.</summary>
    internal Template? textTemplate;

    /// <summary>How far a message travels, in canvas units.</summary>
    internal float movingSize;

    internal Vector3 direction;

    internal float startAlpha = 1f;

    internal float endAlpha;

    /// <summary>Writes <paramref name="message"/> to the log and floats it over <paramref name="time"/> seconds.</summary>
    public void ShowMessage(string message, float time)
    {
        Log.Unprefixed(message);
        if (textTemplate is null)
        {
            return;
        }

        StartRoutineUnscaled(Float(message, time));
    }

    private RoutineHandle StartRoutineUnscaled(IEnumerator routine) => World.Routines.Start(routine, SceneObject, RoutineLoop.UnscaledFrame);

    private IEnumerator Float(string message, float time)
    {
        var copy = World.Instantiate(textTemplate!, Transform.Position, Transform.Rotation, Transform);
        var label = copy.GetComponentInChildren<ScreenText>(includeInactive: true);
        if (label is not null)
        {
            label.Text = message;
            label.Color = label.Color.WithAlpha(startAlpha);
        }

        var rect = copy.GetComponent<RectTransform>();
        var start = rect?.LocalPosition ?? Vector2.Zero;
        var end = start + (new Vector2(direction.X, direction.Y) * movingSize);
        var t = 0f;
        while (t <= time)
        {
            t += World.Clock.UnscaledDeltaTime;
            var k = time > 0f ? Math.Clamp(t / time, 0f, 1f) : 1f;
            if (rect is not null)
            {
                rect.LocalPosition = Vector2.Lerp(start, end, k);
            }

            if (label is not null)
            {
                label.Color = label.Color.WithAlpha(startAlpha + ((endAlpha - startAlpha) * k));
            }

            yield return null;
        }

        World.Destroy(copy);
    }
}
