/// <summary>
/// Asks for the logo transition: the logo covers the screen, the continuation runs while it is
/// covered, and the logo uncovers what is there now. The transition screen listens to
/// <see cref="OnLoadingStart"/>; without one the continuation runs at once, so nothing waits for a
/// transition that never comes.
/// </summary>
public sealed class LogoTransitionHandler : Asset
{
    private static readonly Action s_nothing = static () => { };

    private Action<Action>? _onLoadingStart;

    /// <summary>A transition is asked for; the argument is to be run when the screen is covered.</summary>
    public event Action<Action>? OnLoadingStart
    {
        add => _onLoadingStart += value;
        remove => _onLoadingStart -= value;
    }

    public void StartLoad(Action? onComplete)
    {
        if (_onLoadingStart is null)
        {
            onComplete?.Invoke();
            return;
        }

        _onLoadingStart(onComplete ?? s_nothing);
    }
}
