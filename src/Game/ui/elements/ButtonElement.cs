namespace Kestrow.Systems.Core.UIElements;

/// <summary>
/// The base of a component that reacts to a button's clicks: while it is enabled, every click of
/// the first button on its object or below it (inactive ones included) reaches
/// <see cref="OnButtonClick"/>.
/// </summary>
public abstract class ButtonElement : Component
{
    private Button? _button;
    private Action? _onClick;

    /// <summary>The button, found on first use and found again if it has been destroyed.</summary>
    public Button? ThisButton
    {
        get
        {
            if (_button is null || !_button.SceneObject.IsAlive)
            {
                _button = SceneObject.GetComponentInChildren<Button>(includeInactive: true);
            }

            return _button;
        }
    }

    /// <summary>A subclass that overrides this calls the base.</summary>
    protected override void OnEnabled() => SubscribeToClick();

    /// <summary>A subclass that overrides this calls the base.</summary>
    protected override void OnDisabled() => UnsubscribeToClick();

    protected virtual void OnButtonClick()
    {
    }

    private void SubscribeToClick()
    {
        _onClick ??= OnButtonClick;
        ThisButton?.AddClickListener(_onClick);
    }

    private void UnsubscribeToClick()
    {
        if (_onClick is not null)
        {
            ThisButton?.RemoveClickListener(_onClick);
        }
    }
}
