using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.UIElements;

/// <summary>Plays its sound on every click, through the audio system.</summary>
public sealed class UI_ButtonAudio : ButtonElement
{
    internal AudioData? _audioData;

    protected override void OnButtonClick() => _audioData?.Play();
}
