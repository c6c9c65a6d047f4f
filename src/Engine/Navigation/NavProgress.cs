namespace HotelEngine.Navigation;

/// <summary>
/// Follows whether a walk gets nearer to its end. A walk that has not come nearer for
/// <see cref="JamAfter"/> seconds is jammed: it forces its way (other agents make room for it)
/// until it has come <see cref="ClearDistance"/> nearer than where it got stuck. How long it has
/// not come nearer is <see cref="StalledFor"/>, which the agent's recovery reads.
/// </summary>
internal sealed class NavProgress
{
    /// <summary>Seconds without coming nearer after which a walk is jammed.</summary>
    public const float JamAfter = 1f;

    /// <summary>Coming nearer by less than this, in metres, is jostling, not progress.</summary>
    private const float ProgressStep = 0.1f;

    /// <summary>A jammed walk forces its way until it is this much nearer, in metres, than where it got stuck.</summary>
    private const float ClearDistance = 1f;

    private float _nearest = float.PositiveInfinity;
    private float _jammedAt = float.PositiveInfinity;

    /// <summary>Seconds since the walk last came nearer to its end; 0 while the agent does not want to move.</summary>
    public float StalledFor { get; private set; }

    public bool IsJammed => _jammedAt < float.PositiveInfinity;

    /// <summary>A new walk: nothing is known of its progress yet.</summary>
    public void Restart()
    {
        _nearest = float.PositiveInfinity;
        _jammedAt = float.PositiveInfinity;
        StalledFor = 0f;
    }

    /// <summary>Takes the step's distance to the walk's end; <paramref name="walking"/> is false while the agent rests.</summary>
    public void Update(float distance, float deltaTime, bool walking)
    {
        if (!walking)
        {
            Restart();
            return;
        }

        if (distance < _nearest - ProgressStep)
        {
            _nearest = distance;
            StalledFor = 0f;
        }
        else
        {
            StalledFor += deltaTime;
        }

        if (IsJammed && distance < _jammedAt - ClearDistance)
        {
            _jammedAt = float.PositiveInfinity;
        }
        else if (!IsJammed && StalledFor >= JamAfter)
        {
            _jammedAt = distance;
        }
    }

    /// <summary>The walk was helped on (planned again or moved): its stall is counted afresh.</summary>
    public void Recovered() => StalledFor = 0f;
}
