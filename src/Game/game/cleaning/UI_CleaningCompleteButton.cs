using Kestrow.Systems.Core.UIElements;
using Kestrow.Systems.UI;

/// <summary>
/// The button of the cleaning-complete screen: behind the logo transition the cleaning scene goes
/// and the gameplay screen comes back.
/// </summary>
public sealed class UI_CleaningCompleteButton : ButtonElement
{
    internal LogoTransitionHandler? _logoTransitionHandler;

    internal CleaningHandler? _cleaningHandler;

    /// <summary>The gameplay screen.</summary>
    internal UIState? _gameplay;

    private Action? _backToGameplay;

    protected override void OnButtonClick()
    {
        base.OnButtonClick();
        _backToGameplay ??= BackToGameplay;
        if (_logoTransitionHandler is null)
        {
            _backToGameplay();
            return;
        }

        _logoTransitionHandler.StartLoad(_backToGameplay);
    }

    private void BackToGameplay()
    {
        _cleaningHandler?.ClearState();
        _gameplay?.Activate();
    }
}
