namespace HotelEngine.Audio;

/// <summary>The ranges the audio model keeps its volumes and pitches in.</summary>
internal static class AudioLevels
{
    /// <summary>The fastest a source plays: three times its clip's speed, up or down.</summary>
    public const float MaxPitch = 3f;

    /// <summary>A volume between 0 and 1; anything that is not a number is silence.</summary>
    public static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    /// <summary>A pitch between -<see cref="MaxPitch"/> and <see cref="MaxPitch"/>; anything that is not a number is 1.</summary>
    public static float ClampPitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, -MaxPitch, MaxPitch);
}
