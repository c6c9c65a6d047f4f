using Kestrow.Systems.Core;
using Kestrow.Systems.Utility;

namespace Kestrow.Systems.UI;

/// <summary>
/// Keeps the UI's current state and announces every change on <see cref="onStateChanged"/>, which
/// the screens follow. A pop-up state is shown over the state beneath it, which the system
/// remembers; the system can be locked to one state. Sub-states are a second, independent layer.
/// </summary>
public sealed class UISystem : KestrowSystem
{
    /// <summary>Fired with the resolved state on every accepted change, also when it is already current.</summary>
    public Action<UIState>? onStateChanged;

    public Action<UISubState>? onSubStateChanged;

    /// <summary>The only state a change may go to; none means unlocked.</summary>
    private UIState? lockState;

    /// <summary>The state beneath the pop-up being shown; never a pop-up itself.</summary>
    private UIState? memorizedState;

    public UIState? CurrentState { get; private set; }

    public UISubState? CurrentSubState { get; private set; }

    internal UIState? MemorizedState => memorizedState;

    /// <summary>
    /// Makes <paramref name="newState"/> current, unless the system is locked to another state.
    /// A pop-up remembers the state beneath it; re-activating a pop-up, or one pop-up over another,
    /// keeps that memory, so a pop-up is never the state to return to. A non-pop-up state requested
    /// while a pop-up is shown closes the pop-up: the memory is cleared and the request applied.
    /// </summary>
    public void ChangeState(UIState? newState)
    {
        if (newState is null)
        {
            Log.Warning("UISystem: a change to no state is ignored");
            return;
        }

        if (newState.isPopUp)
        {
            if (CurrentState is { isPopUp: false })
            {
                memorizedState = CurrentState;
            }
        }
        else
        {
            memorizedState = null;
        }

        if (lockState is not null && lockState != newState)
        {
            return;
        }

        CurrentState = newState;
        onStateChanged.Fire(newState);
    }

    /// <summary>Closes the pop-up being shown by returning to the state beneath it; without one it does nothing.</summary>
    public void ReturnFromPopUp()
    {
        if (CurrentState is { isPopUp: true } && memorizedState is not null)
        {
            ChangeState(memorizedState);
        }
    }

    /// <summary>No lock, memory or pop-up rule applies to sub-states.</summary>
    public void ChangeSubstate(UISubState newSubState)
    {
        CurrentSubState = newSubState;
        onSubStateChanged.Fire(newSubState);
    }

    /// <summary>Locks the system to <paramref name="state"/>; none unlocks it.</summary>
    public void LockStateFor(UIState? state) => lockState = state;

    /// <summary>Resets every sub-state of the scene's asset list, so that no registration survives an earlier run.</summary>
    public override void Initialize()
    {
        base.Initialize();
        var referencer = World.FindFirst<AssetReferencer>();
        if (referencer is not null)
        {
            foreach (var asset in referencer.assetList)
            {
                if (asset is UISubState subState)
                {
                    subState.Reset();
                }
            }
        }

        onSystemInitialized.Fire();
    }

    /// <summary>Not ready, no current state and no memory; the lock and the sub-state stay.</summary>
    public override void Reset()
    {
        base.Reset();
        CurrentState = null;
        memorizedState = null;
    }
}
