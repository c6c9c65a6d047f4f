using System.Numerics;
using Hotel.Content.Audio;
using Hotel.Content.Core;
using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.Events;

namespace Hotel.Content.Cleaning;

/// <summary>
/// The cleaning of vacated rooms: the worker's own task, the player's choice of who cleans, the
/// session of mini-games with its logo transition, and the mini-games' sounds. The session's two
/// screens are states of the screens feature.
/// </summary>
public sealed class CleaningAssets(AssetSet set) : AssetGroup(set)
{
    /// <summary>Answered by the worker's timed cleaning job, when the player has the worker clean.</summary>
    public HotelTask WorkerCleaningTask { get; } = set.Add(new HotelTask { name = "WorkerCleaningTask" });

    public CleaningModeSetting Mode { get; } = set.Add(new CleaningModeSetting { name = "CleaningModeSetting" });

    public LogoTransitionHandler Transition { get; } = set.Add(new LogoTransitionHandler { name = "LogoTransitionHandler" });

    public SimpleEvent OnCleaningStart { get; } = set.Add(new SimpleEvent { name = "OnCleaningStart" });

    /// <summary>The blanket shaken out and smoothed.</summary>
    public AudioData BlanketSound { get; } = set.Sound("BlanketSound", AudioAssets.EffectsChannel, CleaningClips.Blanket(), new Vector2(0.6f, 0.7f), new Vector2(0.94f, 1.06f));

    /// <summary>The television's set clicking straight on its stand.</summary>
    public AudioData TvSound { get; } = set.Sound("TvClickSound", AudioAssets.EffectsChannel, CleaningClips.SetClick(), new Vector2(0.6f, 0.7f), new Vector2(0.95f, 1.05f));

    /// <summary>The air conditioner's lid swinging open.</summary>
    public AudioData AcDoorSound { get; } = set.Sound("AcDoorSound", AudioAssets.EffectsChannel, CleaningClips.Lid(), new Vector2(0.6f, 0.7f), new Vector2(0.95f, 1.05f));

    /// <summary>A dirt patch wiped away.</summary>
    public AudioData WipeSound { get; } = set.Sound("WipeSound", AudioAssets.EffectsChannel, CleaningClips.Wipe(), new Vector2(0.55f, 0.7f), new Vector2(0.88f, 1.12f));

    /// <summary>The broom on the floor, while it moves.</summary>
    public AudioData SweepSound { get; } = Looping(set.Sound("SweepSound", AudioAssets.EffectsChannel, CleaningClips.Sweep(), new Vector2(0.45f, 0.5f), new Vector2(0.97f, 1.03f), lasting: true));

    /// <summary>The bottle and the brush on the toilet, while they move.</summary>
    public AudioData ScrubSound { get; } = Looping(set.Sound("ScrubSound", AudioAssets.EffectsChannel, CleaningClips.ScrubLoop(), new Vector2(0.45f, 0.5f), new Vector2(0.97f, 1.03f), lasting: true));

    /// <summary>The last step done: a short fanfare.</summary>
    public AudioData FanfareSound { get; } = set.Sound("FanfareSound", AudioAssets.EffectsChannel, CleaningClips.Fanfare(), new Vector2(0.7f, 0.75f), new Vector2(1f, 1f), lasting: true);

    public CleaningHandler Handler { get; } = set.Listener(new CleaningHandler { name = "CleaningHandler" });

    private static AudioData Looping(AudioData sound)
    {
        sound.isLoop = true;
        return sound;
    }
}
