using System.Numerics;
using Kestrow.Systems.Audio;
using Kestrow.Systems.Core.ReactiveVariables;

namespace Hotel.Content.Core;

/// <summary>
/// The assets one feature declares, in the order it declares them: inert data (channels, variables,
/// tasks, states, sounds) and listeners, which subscribe to other assets when they are enabled and so
/// care about their load order. A feature's asset group fills one set in its property initialisers,
/// one call per asset.
/// </summary>
public sealed class AssetSet
{
    private readonly List<Asset> _data = [];
    private readonly List<Asset> _listeners = [];
    private readonly List<Variable> _saved = [];
    private readonly List<(Asset First, Asset Then)> _loadsBefore = [];

    public IReadOnlyList<Asset> Data => _data;

    public IReadOnlyList<Asset> Listeners => _listeners;

    /// <summary>The variables the storage system saves, in the order they are declared.</summary>
    public IReadOnlyList<Variable> Saved => _saved;

    /// <summary>Pairs of listeners that must load in this order, wherever their features sit in the list.</summary>
    public IReadOnlyList<(Asset First, Asset Then)> LoadsBefore => _loadsBefore;

    public T Add<T>(T asset)
        where T : Asset
    {
        _data.Add(asset);
        return asset;
    }

    /// <summary>An asset that subscribes to others when enabled; the ones in <paramref name="loadsBefore"/> load after it.</summary>
    public T Listener<T>(T asset, params Asset[] loadsBefore)
        where T : Asset
    {
        _listeners.Add(asset);
        foreach (var then in loadsBefore)
        {
            _loadsBefore.Add((asset, then));
        }

        return asset;
    }

    /// <summary>An integer kept in the save file, starting at <paramref name="initial"/> in a new game.</summary>
    public IntVariable SavedInt(string name, int initial = 0) => Save(Add(Starting(new IntVariable { name = name }, initial)));

    /// <summary>A flag kept in the save file, starting at <paramref name="initial"/> in a new game.</summary>
    public BoolVariable SavedBool(string name, bool initial = false) => Save(Add(Starting(new BoolVariable { name = name }, initial)));

    /// <summary>A text kept in the save file, starting as <paramref name="initial"/> in a new game.</summary>
    public StringVariable SavedString(string name, string initial) => Save(Add(Starting(new StringVariable { name = name }, initial)));

    /// <summary>An integer that is not saved, starting at <paramref name="initial"/>.</summary>
    public IntVariable Int(string name, int initial) => Add(Starting(new IntVariable { name = name }, initial));

    /// <summary>A flag that is not saved, starting at <paramref name="initial"/>.</summary>
    public BoolVariable Bool(string name, bool initial) => Add(Starting(new BoolVariable { name = name }, initial));

    /// <summary>
    /// A sound asset playing <paramref name="clip"/> on the mixer group <paramref name="channel"/>, each
    /// play drawing its volume and its pitch from the given ranges (a little spread in pitch keeps a
    /// repeated sound from sounding mechanical). A <paramref name="lasting"/> sound plays on a source of
    /// its own, so that the next sound does not cut it.
    /// </summary>
    public AudioData Sound(string name, string channel, AudioClip clip, Vector2 volume, Vector2 pitch, bool lasting = false) => Add(new AudioData
    {
        name = name,
        mixerChannel = channel,
        useDifferentAudioSource = lasting,
        sounds = [new Sounds { clips = [new ClipData(clip) { volumeRange = volume, pitchRange = pitch }] }],
    });

    private static TVariable Starting<TVariable, TValue>(TVariable variable, TValue initial)
        where TVariable : ReactiveVariable<TValue>
    {
        variable.defaultValue = initial;
        variable.SetValEventless(initial);
        return variable;
    }

    private T Save<T>(T variable)
        where T : Variable
    {
        _saved.Add(variable);
        return variable;
    }
}
