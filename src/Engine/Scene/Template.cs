namespace HotelEngine.Scene;

/// <summary>
/// A recipe for a scene object: every <see cref="Build"/> makes a fresh, detached copy with its
/// components, fields and children already set, ready for <see cref="World.Instantiate"/>.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    public Template(string name, Func<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public SceneObject Build()
    {
        var copy = _build();
        if (copy.World is not null)
        {
            throw new InvalidOperationException($"Template '{Name}' must build a detached object.");
        }

        return copy;
    }
}
