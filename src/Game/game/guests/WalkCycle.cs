using System.Numerics;

/// <summary>
/// The shared part of posing a figure: the time it has been posed, how far its stride has come
/// (from the animator's forward speed), the legs swinging with the walk, and turning a part.
/// </summary>
internal struct WalkCycle
{
    /// <summary>Metres walked per full stride (both legs).</summary>
    private const float StrideLength = 1.1f;

    private static readonly int ForwardSpeed = Animator.StringToHash("vely");

    private float _stride;

    /// <summary>Seconds posed so far.</summary>
    public float Time { get; private set; }

    /// <summary>Advances by <paramref name="deltaTime"/> and returns the walk's swing, −1 to 1, scaled by its weight <paramref name="walk"/>.</summary>
    public float Advance(Animator animator, float deltaTime, float walk)
    {
        Time += deltaTime;
        _stride += deltaTime * MathF.Abs(animator.GetFloat(ForwardSpeed)) / StrideLength;
        return MathF.Sin(_stride * MathF.Tau) * walk;
    }

    /// <summary>Swings the legs, opposite to each other, by <paramref name="swing"/> times <paramref name="degrees"/>.</summary>
    public static void SwingLegs(Transform? left, Transform? right, float swing, float degrees)
    {
        Turn(left, new Vector3(swing * degrees, 0f, 0f));
        Turn(right, new Vector3(-swing * degrees, 0f, 0f));
    }

    public static void Turn(Transform? part, Vector3 degrees)
    {
        if (part is not null)
        {
            part.LocalRotation = EulerAngles.ToQuaternion(degrees);
        }
    }
}
