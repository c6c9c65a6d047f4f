using System.Numerics;
using Kestrow.Systems.Core.ReactiveVariables;

/// <summary>
/// One highlight of the tutorial: an overlay that frames a point of the hotel and pops in, shown at
/// most once ever, as far as <see cref="_completed"/> is saved. While it is shown, the tutorial's
/// <see cref="_focus"/> keeps taps to its target. Showing it again while it is still shown replaces
/// the earlier overlay, so no overlay is ever left behind without a way to hide it. Overlays are
/// kept and shown again (see <see cref="HighlightOverlays"/>), and made ahead of the step's showing.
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

    /// <summary>The use of <see cref="_highlightInstance"/> this step was given, as overlays are shown again.</summary>
    private int _highlightIncarnation;

    private HighlightOverlays? _ownOverlays;

    /// <summary>The overlays kept for the tutorial: the focus's, shared by every step.</summary>
    private HighlightOverlays Overlays => _focus?.Overlays ?? (_ownOverlays ??= new HighlightOverlays());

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
        if (_highlightInstance is not null && _highlightInstance.Incarnation == _highlightIncarnation)
        {
            _focus?.Release(_highlightInstance);
            HighlightOverlays.Hide(World, _highlightInstance);
        }

        _highlightInstance = null;
    }

    /// <summary>Makes the overlays this step may still show, so that showing them allocates nothing; none once it has been shown.</summary>
    public virtual void PrepareOverlays() => PrepareOverlay(_completed is { Value: true } ? null : _highlightTemplate);

    protected void PrepareOverlay(Template? template)
    {
        if (template is not null && IsLoaded)
        {
            Overlays.Prepare(World, template);
        }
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
        var instance = Overlays.Take(World, template);
        (_highlightInstance, _highlightIncarnation) = (instance, instance.Incarnation);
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
