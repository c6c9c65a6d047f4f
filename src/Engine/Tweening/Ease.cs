namespace HotelEngine.Tweening;

/// <summary>How a tween's progress is shaped between its start and its end.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Fast at first, slowing down toward the end; the default of <see cref="Tweens.DefaultEase"/>.</summary>
    OutQuad,

    /// <summary>Falls onto the end value and bounces on it three times, smaller each time.</summary>
    OutBounce,
}
