using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

/// <summary>Every flag of the tutorial, and the skip that sets them all, so that nothing is shown any more.</summary>
public sealed class TutorialFlags : Asset
{
    internal BoolVariable[] _flags = [];

    internal SimpleEvent? _onSkipTutorial;

    /// <summary>Whether some part of the tutorial is still to come.</summary>
    public bool AnyPending
    {
        get
        {
            for (var i = 0; i < _flags.Length; i++)
            {
                if (!_flags[i].Value)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Skip()
    {
        for (var i = 0; i < _flags.Length; i++)
        {
            _flags[i].Value = true;
        }
    }

    protected override void OnEnabled() => _onSkipTutorial?.Subscribe(Skip);

    protected override void OnDisabled() => _onSkipTutorial?.Unsubscribe(Skip);
}
