using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

/// <summary>
/// A point where the worker picks up an item, such as the drink machine. A tap sends the worker
/// there (from its minimum level on, once the tutorial is complete); after each item it gives it
/// reloads for a while, shown by a circular loader that fills. The worker checks the reload on
/// arrival, not the tap.
/// </summary>
public sealed class ItemPickUp : InteractableObject
{
    private const float FullArc = 360f;

    private const string Arc1 = ShapeProperties.Arc;

    /// <summary>The item given: an <see cref="Inventory_Drink"/> or an <see cref="Inventory_CleaningTool"/>.</summary>
    public InventoryItem? item;

    internal HotelTask? _itemPickupRequest;

    internal IntVariable? _currentLevel;

    internal BoolVariable? _tutorialComplete;

    internal SimpleEvent? _onItemPickup;

    /// <summary>Taps count only on levels above this index.</summary>
    internal int _minLevel;

    /// <summary>Seconds of the reload.</summary>
    internal float _loadTime;

    /// <summary>The circular loader, whose arc in degrees ("_Arc1") fills during the reload.</summary>
    internal ShapeRenderer? _loader;

    private float _elapsedTime;
    private PropertyOverrides? _pb;
    private float _arc;
    private Tween? _loadingTween;
    private Func<float>? _readArc;
    private Action<float>? _writeArc;

    protected override void OnCreated()
    {
        canInteract = true;
        _pb = _loader?.Overrides;
        _readArc = () => _arc;
        _writeArc = WriteArc;
        StartLoading();
    }

    /// <summary>Starts the reload: the loader empties and fills up again over the load time.</summary>
    public void StartLoading()
    {
        _elapsedTime = _loadTime;
        WriteArc(0f);
        if (_loadingTween is null)
        {
            _loadingTween = World.Tweens.To(_readArc!, _writeArc!, FullArc, _loadTime).SetLink(SceneObject);
        }
        else
        {
            _loadingTween.Restart();
        }
    }

    public bool IsLoaded() => _elapsedTime <= 0f;

    public override void Interact()
    {
        var level = _currentLevel?.Value ?? 0;
        var tutorialComplete = _tutorialComplete?.Value ?? true;
        if (_minLevel < level && tutorialComplete)
        {
            _itemPickupRequest?.onTaskCalled.Fire(Transform);
            _onItemPickup?.Invoke();
        }
    }

    protected override void OnUpdate() => _elapsedTime -= World.Clock.DeltaTime;

    private void WriteArc(float value)
    {
        _arc = value;
        _pb?.SetFloat(Arc1, value);
    }
}
