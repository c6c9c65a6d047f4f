namespace Kestrow.Systems.Audio;

/// <summary>Plays its sound whenever it is enabled.</summary>
public sealed class EnableSound : Component
{
    internal AudioData? _audio;

    protected override void OnEnabled() => _audio?.Play();
}
