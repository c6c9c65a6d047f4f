using System.Numerics;

namespace HotelEngine.Tweening;

/// <summary>Tweens of a UI rectangle, run by the world of its object and linked to that object.</summary>
public static class RectTransformTweens
{
    /// <summary>A tween of the rectangle's size (<see cref="RectTransform.SizeDelta"/>) to <paramref name="end"/>.</summary>
    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return TransformTweens.TweensOf(rect.Transform)
            .To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, duration, rect.SceneObject);
    }
}
