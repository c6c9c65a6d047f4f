namespace HotelEngine.Audio;

/// <summary>
/// One group of an <see cref="AudioMixer"/>: a volume that scales every source routed to it and to
/// the groups below it. Its path names it from the master group down, "Master/Effects/UI".
/// </summary>
public sealed class AudioMixerGroup
{
    private float _volume = 1f;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "/" + name;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    public string Path { get; }

    /// <summary>A linear gain from 0 (mute) to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = AudioLevels.ClampVolume(value);
    }

    /// <summary>This group's volume times those of the groups above it.</summary>
    public float EffectiveVolume => _volume * (Parent?.EffectiveVolume ?? 1f);

    public override string ToString() => Path;
}
