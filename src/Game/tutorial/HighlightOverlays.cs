using System.Numerics;

/// <summary>
/// The tutorial's highlight overlays, made once per template and shown again instead of being made
/// and destroyed at every highlight. A hidden overlay goes at the end of the frame, as a destroyed one
/// would, and then waits, inactive, for its next showing; one asked for again within that frame is a
/// second one. A shown overlay comes out as if it had just been made: at the end of the scene's roots,
/// so it is drawn over everything made before it, with its components started anew.
/// </summary>
public sealed class HighlightOverlays
{
    /// <summary>The inactive object that the overlays made ahead of their first showing wait under.</summary>
    public const string HolderName = "TutorialHighlights";

    private readonly List<KeptOverlay> _kept = [];
    private SceneObject? _holder;

    /// <summary>Makes an overlay of <paramref name="template"/> ahead of its showing, unless one is kept already.</summary>
    public void Prepare(World world, Template template)
    {
        for (var i = 0; i < _kept.Count; i++)
        {
            if (_kept[i].Template == template && _kept[i].Overlay.World == world && _kept[i].Overlay.IsAlive)
            {
                return;
            }
        }

        Make(world, template);
    }

    /// <summary>An overlay of <paramref name="template"/>, shown: one that waits, or a new one.</summary>
    public SceneObject Take(World world, Template template)
    {
        var overlay = FirstFree(world, template) ?? Make(world, template);
        overlay.Transform.SetParent(Holder(world).Transform);
        world.Reuse(overlay);
        overlay.Transform.SetParent(null);
        overlay.Transform.LocalPosition = Vector3.Zero;
        overlay.Transform.LocalRotation = Quaternion.Identity;
        overlay.SetActive(true);
        return overlay;
    }

    /// <summary>Hides <paramref name="overlay"/> at the end of this frame; it waits for its next showing.</summary>
    public static void Hide(World world, SceneObject overlay)
    {
        if (overlay.IsAlive)
        {
            world.DeactivateAtEndOfFrame(overlay);
        }
    }

    private SceneObject? FirstFree(World world, Template template)
    {
        for (var i = 0; i < _kept.Count; i++)
        {
            var kept = _kept[i];
            if (kept.Template == template && kept.Overlay.World == world && kept.Overlay.IsAlive && !kept.Overlay.ActiveSelf)
            {
                return kept.Overlay;
            }
        }

        return null;
    }

    /// <summary>A new overlay, created inactive under the holder; overlays destroyed meanwhile are let go.</summary>
    private SceneObject Make(World world, Template template)
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            if (!_kept[i].Overlay.IsAlive)
            {
                _kept.RemoveAt(i);
            }
        }

        var holder = Holder(world);
        var overlay = world.Instantiate(template, holder.Transform.Position, Quaternion.Identity, holder.Transform);
        overlay.SetActive(false);
        world.Preload(overlay);
        _kept.Add(new KeptOverlay(template, overlay));
        return overlay;
    }

    private SceneObject Holder(World world)
    {
        if (_holder is not { IsAlive: true } holder || holder.World != world)
        {
            holder = world.CreateObject(HolderName);
            holder.SetActive(false);
            _holder = holder;
        }

        return holder;
    }

    private readonly record struct KeptOverlay(Template Template, SceneObject Overlay);
}
