using System.Numerics;
using Kestrow.Systems.Core.ReactiveVariables;

/// <summary>
/// One highlight of the tutorial: an overlay that frames a point of the hotel and pops in, shown at
/// most once ever, as far as <see cref="_completed"/> is saved. While it is shown, the tutorial's
/// <see cref="_focus"/> keeps taps to its target. Showing it again while it is still shown replaces
/// the earlier overlay, so no overlay is ever left behind without a way to hide it.
/// </summary>
public class TutorialStep : Asset
{
    /// <summary>True once the step has been shown.</summary>
    protected internal BoolVariable? _completed;

    /// <summary>Keeps taps to the highlighted target while the highlight is shown.</summary>
    internal TutorialFocus? _focus;

    /// <summary>The overlay: its root carries a canvas and a <see cref="TutorialCanvas"/>; its first child is the frame.</summary>
    internal Template? _highlightTemplate;

    /// <summary>From the target's position to the top edge of the highlight, in world units.</summary>
    internal Vector3 _targetOffset;

    /// <summary>The highlight's width in canvas units.</summary>
    internal float _width;

    /// <summary>The overlay shown now, if any.</summary>
    protected SceneObject? _highlightInstance;

    /// <summary>Shows the highlight over <paramref name="position"/>, unless it was shown before.</summary>
    public virtual void Show(Transform position)
    {
        if (_completed is { Value: true })
        {
            return;
        }

        ShowHighlight(position);
        if (_completed is not null)
        {
            _completed.Value = true;
        }
    }

    /// <summary>Removes the shown overlay, if it still exists.</summary>
    public void Hide()
    {
        if (_highlightInstance is not null)
        {
            _focus?.Release(_highlightInstance);
            if (_highlightInstance.IsAlive)
            {
                World.Destroy(_highlightInstance);
            }
        }

        _highlightInstance = null;
    }

    /// <summary>Places <see cref="_highlightTemplate"/> over <paramref name="position"/>, shown before or not.</summary>
    protected void ShowHighlight(Transform position) => Show(position, _highlightTemplate);

    /// <summary>Places <paramref name="template"/> over <paramref name="position"/>, in place of this step's earlier overlay.</summary>
    protected void Show(Transform position, Template? template)
    {
        if (template is null || !IsLoaded)
        {
            return;
        }

        Hide();
        var instance = World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        _highlightInstance = instance;
        _focus?.Hold(instance, position);
        var scale = instance.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
        if (instance.GetComponent<TutorialCanvas>() is not { } canvas
            || !TutorialCanvas.TryPlace(World, position.Position, _targetOffset, _width, scale, out var place, out var size))
        {
            return;
        }

        canvas.Setup(place, size);
        canvas.Follow(position, _targetOffset, _width);
    }
}
