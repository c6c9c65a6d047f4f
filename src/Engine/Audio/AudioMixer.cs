namespace HotelEngine.Audio;

/// <summary>
/// A tree of mixer groups under one master group. Sources are routed to a group; a group's volume
/// scales everything routed to it and below it (music and effects can be turned down apart).
/// </summary>
public sealed class AudioMixer : Asset
{
    private readonly List<AudioMixerGroup> _groups = [];

    public AudioMixer(string masterName = "Master")
    {
        Master = new AudioMixerGroup(masterName, null);
        _groups.Add(Master);
    }

    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the master first, then the others in the order they were added.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>A new group named <paramref name="groupName"/> under <paramref name="parent"/> (the master group by default).</summary>
    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent = null)
    {
        parent ??= Master;
        if (!_groups.Contains(parent))
        {
            throw new ArgumentException($"Group '{parent.Path}' belongs to another mixer.", nameof(parent));
        }

        var group = new AudioMixerGroup(groupName, parent);
        _groups.Add(group);
        return group;
    }

    /// <summary>
    /// The groups whose path is <paramref name="subPath"/> or ends with it on a whole name ("UI" and
    /// "Effects/UI" both find "Master/Effects/UI"), in the order of <see cref="Groups"/>. Empty when none does.
    /// </summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        if (string.IsNullOrEmpty(subPath))
        {
            return [];
        }

        var matches = new List<AudioMixerGroup>();

        foreach (var group in _groups)
        {
            var path = group.Path;
            if (path == subPath
                || (path.Length > subPath.Length && path.EndsWith(subPath, StringComparison.Ordinal) && path[path.Length - subPath.Length - 1] == '/'))
            {
                matches.Add(group);
            }
        }

        return [.. matches];
    }
}
