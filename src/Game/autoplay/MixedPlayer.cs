using Hotel.Content.Core;

namespace Hotel.Autoplay;

/// <summary>
/// A robustness player that goes deep: the scripted player plays the hotel, and a share of the frames
/// gets a monkey's random press, release, click or drag anywhere in between (the restart and reset buttons
/// included, rarely; a quit button never). Both play through one hand, so no gesture of one is cut
/// into by the other, and the game has to stay sound through whole levels of check-ins, drinks,
/// cleanings and check-outs with random input mixed in.
/// </summary>
public sealed class MixedPlayer : IPointerDriver, IDisposable
{
    /// <summary>How often a random point that falls on the restart or the reset button is kept: now and then, not every pause.</summary>
    private const float RestartChance = 0.05f;

    /// <summary>Random frames the share may fall behind by before random gestures come one after another to catch up.</summary>
    private const float MostBehind = 30f;

    private readonly World _world;
    private readonly HotelAssets _assets;
    private readonly PointerHand _hand = new();
    private readonly ScriptedPlayer _player;
    private readonly MonkeyPlayer _monkey;
    private readonly WorldRandom _random;
    private readonly float _chaos;
    private readonly Action<Transform, Transform?> _countCleaning;
    private long _frames;
    private long _randomFrames;
    private bool _randomGesture;

    /// <param name="scene">The hotel played in.</param>
    /// <param name="seed">Seeds the players' own choices, which leave the world's random numbers alone.</param>
    /// <param name="chaos">The share of the frames, from 0 to 1, that carry random input.</param>
    public MixedPlayer(HotelScene scene, int seed, float chaos)
    {
        _world = scene.World;
        _assets = scene.Assets;
        _chaos = Math.Clamp(chaos, 0f, 1f);
        _random = new WorldRandom(unchecked((seed * 31) + 7));
        _player = new ScriptedPlayer(scene, seed, _hand);
        _monkey = new MonkeyPlayer(_world, unchecked(seed + 1), flatOut: true, _hand, RestartChance);
        _countCleaning = (_, _) => RoomsCleaned++;
        _assets.Guests.RoomCleaningTask.onExecute += _countCleaning;
        _assets.Pause.OnRestartRequested.Subscribe(CountRestart);
    }

    public long EventsSent => _hand.EventsSent;

    /// <summary>Frames whose sample came from a random gesture.</summary>
    public long RandomFrames => _randomFrames;

    public long Frames => _frames;

    public int Restarts { get; private set; }

    public int RoomsCleaned { get; private set; }

    public PointerSample NextSample()
    {
        if (!_hand.IsBusy)
        {
            // A random gesture starts while the frames it has had fall short of its share, so that
            // long drags and quick taps alike add up to that share of the run; after the long holds of
            // a sweep or a scrub they follow one another until the share is made up.
            var behind = (_chaos * _frames) - _randomFrames;
            _randomGesture = behind > 0f && (behind > MostBehind || _random.Value < _chaos);
            if (_randomGesture)
            {
                _monkey.Gesture();
            }
            else
            {
                _player.Play();
            }
        }

        _frames++;
        if (_randomGesture)
        {
            _randomFrames++;
            return _monkey.KeptOffQuit(_hand.NextSample());
        }

        return _hand.NextSample();
    }

    public void Dispose()
    {
        _assets.Guests.RoomCleaningTask.onExecute -= _countCleaning;
        _assets.Pause.OnRestartRequested.Unsubscribe(CountRestart);
    }

    private void CountRestart() => Restarts++;
}
