namespace Zintra3D.Systems.Audio;

/// <summary>
/// One clip's temporary audio source, kept between the clip's plays: shown for a play, hidden and
/// silent when the play ends or is stopped, and made again only once it is gone. The call that ends
/// a play is kept as well, and a stop cancels it, so an ended play never touches a later one.
/// </summary>
internal sealed class TemporarySource
{
    private readonly Func<AudioClip, AudioSource> _make;
    private readonly RoutineHandle _end;

    /// <summary>The group a new source comes with, given back to the source before every play.</summary>
    private AudioMixerGroup? _output;

    public TemporarySource(World world, AudioClip clip, Func<AudioClip, AudioSource> make, Action<TemporarySource> ended)
    {
        Clip = clip;
        _make = make;
        _end = world.Routines.DelayedCall(null, () => ended(this));
    }

    public AudioClip Clip { get; }

    /// <summary>The source, playing or put away; none before the first play and after a discard.</summary>
    public AudioSource? Source { get; private set; }

    /// <summary>The source for a new play: the kept one shown again, or a new one.</summary>
    public AudioSource Take()
    {
        _end.Stop();
        if (Source is { SceneObject.IsAlive: true } kept)
        {
            kept.SceneObject.SetActive(true);
            kept.OutputAudioMixerGroup = _output;
            return kept;
        }

        var made = _make(Clip);
        _output = made.OutputAudioMixerGroup;
        Source = made;
        return made;
    }

    /// <summary>Ends the play <paramref name="seconds"/> from now.</summary>
    public void EndIn(float seconds) => _end.Restart(seconds);

    /// <summary>Stops the play and hides the source until the next one.</summary>
    public void PutAway()
    {
        _end.Stop();
        if (Source is { SceneObject.IsAlive: true } source)
        {
            source.Stop();
            source.SceneObject.SetActive(false);
        }
    }

    /// <summary>Stops the play and destroys the source; the next play makes a new one.</summary>
    public void Discard()
    {
        _end.Stop();
        if (Source is { SceneObject.IsAlive: true } source)
        {
            source.World.Destroy(source.SceneObject);
        }

        Source = null;
    }
}
