using Kestrow.Systems.Utility;

/// <summary>
/// The game view's pointer area: every pointer event that no UI rectangle took (a press, release,
/// click, begin drag or drag on the 3D scene) is forwarded to <see cref="CustomInput"/>. When created
/// it asks for a screen that never sleeps, 60 frames a second and a single pointer.
/// </summary>
public sealed class InputArea : Component, IPointerListener
{
    internal CustomInput? _customInput;

    protected override void OnCreated()
    {
        var settings = World.Settings;
        settings.SleepTimeout = -1;
        settings.TargetFrameRate = 60;
        settings.MultiTouchEnabled = false;
    }

    protected override void OnEnabled() => World.Pointer.AddListener(this, PointerInput.GameViewLayer);

    protected override void OnDisabled() => World.Pointer.RemoveListener(this);

    public bool HandlePointer(in PointerEvent pointerEvent)
    {
        if (_customInput is null)
        {
            return false;
        }

        switch (pointerEvent.Kind)
        {
            case PointerEventKind.Up:
                _customInput.onPointerUp.Fire();
                break;
            case PointerEventKind.Down:
                _customInput.BeginPress();
                _customInput.onPointerDown.Fire();
                break;
            case PointerEventKind.Click:
                _customInput.onClick.Fire();
                break;
            case PointerEventKind.BeginDrag:
                _customInput.onBeginDrag.Fire(pointerEvent);
                break;
            case PointerEventKind.Drag:
                _customInput.onDrag.Fire(pointerEvent);
                break;
            default:
                return false;
        }

        return true;
    }
}
