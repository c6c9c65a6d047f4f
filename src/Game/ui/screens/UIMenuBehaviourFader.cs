using Kestrow.Systems.Core.UIElements;

namespace Kestrow.Systems.UI;

/// <summary>
/// A dimming background that follows a screen: on its opening the image starts catching the
/// pointer and fades to <see cref="_darkAlpha"/>; on its closing it fades out and stops catching the
/// pointer once the fade has ended. It follows the nearest screen among its parents, or
/// <see cref="_overridenBehaviour"/> when <see cref="_overrideBehaviour"/> is set.
/// </summary>
public sealed class UIMenuBehaviourFader : ImageElement
{
    internal float _darkAlpha = 0.5f;

    internal bool _overrideBehaviour;

    internal UIBehaviour? _overridenBehaviour;

    private UIBehaviour? _behaviour;
    private UIBehaviour? _followed;

    /// <summary>
    /// A fade-out cut short by a reopening is replaced, so it does not stop the image catching the
    /// pointer when it would have ended.
    /// </summary>
    private readonly ImageFade _fade = new();
    private Action? _stopCatching;

    private UIBehaviour? Behaviour => _overrideBehaviour ? _overridenBehaviour : _behaviour ??= SceneObject.GetComponentInParent<UIBehaviour>();

    protected override void OnEnabled()
    {
        _followed = Behaviour;
        if (_followed is not null)
        {
            _followed.onOpen += OnOpen;
            _followed.onClose += OnClose;
        }
    }

    protected override void OnDisabled()
    {
        if (_followed is not null)
        {
            _followed.onOpen -= OnOpen;
            _followed.onClose -= OnClose;
            _followed = null;
        }
    }

    /// <summary>Both fades are made before the screen first opens.</summary>
    protected override void OnStarted()
    {
        if (ThisImage is { } image)
        {
            _fade.Prepare(World, image, _darkAlpha);
            _fade.Prepare(World, image, 0f, _stopCatching ??= StopCatching);
        }
    }

    private void OnOpen()
    {
        if (ThisImage is { } image)
        {
            image.RaycastTarget = true;
            _fade.To(World, image, _darkAlpha);
        }
    }

    private void OnClose()
    {
        if (ThisImage is { } image)
        {
            _fade.To(World, image, 0f, _stopCatching ??= StopCatching);
        }
    }

    private void StopCatching()
    {
        if (ThisImage is { } image)
        {
            image.RaycastTarget = false;
        }
    }
}
