using System.Numerics;

namespace HotelEngine.Tweening;

/// <summary>Tweens of a UI rectangle, run by the world of its object and linked to that object.</summary>
public static class RectTransformTweens
{
    private static readonly Func<object, Vector2> s_readSize = static owner => ((RectTransform)owner).SizeDelta;
    private static readonly Action<object, Vector2> s_writeSize = static (owner, value) => ((RectTransform)owner).SizeDelta = value;

    /// <summary>A tween of the rectangle's size (<see cref="RectTransform.SizeDelta"/>) to <paramref name="end"/>.</summary>
    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return TransformTweens.TweensOf(rect.Transform)
            .To(ValueAccess<Vector2>.Of(rect, s_readSize, s_writeSize), end, duration, rect.SceneObject);
    }
}
