/// <summary>
/// A background tune: its clip and the seconds after which it starts over. The clip runs on past
/// that point by a tail in which the notes of the last bar ring out, so that a new round can start
/// over the old one's tail without a seam.
/// </summary>
public sealed class MusicTune(AudioClip clip, float loopSeconds)
{
    public AudioClip Clip { get; } = clip;

    public float LoopSeconds { get; } = Math.Clamp(loopSeconds, 0f, clip.Length);
}
