namespace HotelEngine.Tweening;

/// <summary>The curves behind <see cref="Ease"/>: progress 0..1 in, eased progress out.</summary>
public static class Easing
{
    /// <summary>
    /// The eased value of <paramref name="progress"/>, which is clamped to 0..1; 0 gives exactly 0
    /// and 1 exactly 1 for every ease.
    /// </summary>
    public static float Evaluate(Ease ease, float progress)
    {
        if (progress <= 0f)
        {
            return 0f;
        }

        if (progress >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.OutQuad => progress * (2f - progress),
            Ease.OutBounce => OutBounce(progress),
            _ => progress,
        };
    }

    private static float OutBounce(float t)
    {
        // Four parabolas of the same curvature: the fall, then three ever smaller hops that touch 1.
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return k * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (k * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (k * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (k * t * t) + 0.984375f;
    }
}
