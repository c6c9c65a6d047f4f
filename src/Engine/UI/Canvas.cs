using System.Numerics;

namespace HotelEngine.UI;

/// <summary>
/// The root of a tree of UI rectangles. Its area covers the screen, measured in canvas units from the
/// bottom-left corner: one unit is <see cref="ScaleFactor"/> screen pixels. With a
/// <see cref="ReferenceResolution"/> the factor follows the screen, so that a layout made for the
/// reference size fits any window (the game's screens use 1920x1080 with
/// <see cref="MatchWidthOrHeight"/> 0.5: a window of another shape scales by the geometric mean of
/// its width and height factors, so neither side is favoured).
/// <para>
/// Its object needs no rectangle of its own: the rectangles right under it are laid out in its
/// area. Hierarchy order is draw order: later siblings and children are drawn, and hit, in front.
/// </para>
/// </summary>
public sealed class Canvas : Component
{
    private static readonly Screen s_defaultScreen = new();
    private float _scaleFactor = 1f;
    private Vector2 _referenceResolution;
    private float _matchWidthOrHeight = 0.5f;

    // The factor for a reference resolution as last computed, and the screen and its size it was for.
    private float _fittedScale;
    private Screen? _fittedFor;
    private int _fittedScreenVersion = -1;

    /// <summary>
    /// Screen pixels per canvas unit. Set it for a fixed scale; with a reference resolution it is
    /// computed from the screen and setting it has no effect.
    /// </summary>
    public float ScaleFactor
    {
        get => ReferenceResolution is { X: > 0f, Y: > 0f } ? ScaleForScreen() : _scaleFactor;
        set
        {
            _scaleFactor = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "A canvas scale factor is positive.");
            Changed();
        }
    }

    /// <summary>The layout size the canvas is designed for (for example 1920x1080); zero for a fixed scale.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = value;
            Changed();
        }
    }

    /// <summary>How a reference resolution meets a screen of another shape: 0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            _matchWidthOrHeight = value;
            Changed();
        }
    }

    /// <summary>The canvas area in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var screen = CurrentScreen;
            return new Vector2(screen.Width, screen.Height) / ScaleFactor;
        }
    }

    private Screen CurrentScreen => ScreenOf(this);

    /// <summary>The screen a UI component is laid out on: its world's, or a default one while it is detached.</summary>
    internal static Screen ScreenOf(Component component) => component.SceneObject?.World?.Screen ?? s_defaultScreen;

    /// <summary>The factor that fits the reference resolution to the screen, blended in log space; worked out again only when the screen's size changes.</summary>
    private float ScaleForScreen()
    {
        var screen = CurrentScreen;
        if (screen == _fittedFor && screen.Version == _fittedScreenVersion)
        {
            return _fittedScale;
        }

        _fittedFor = screen;
        _fittedScreenVersion = screen.Version;
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            _fittedScale = 1f;
            return _fittedScale;
        }

        var byWidth = MathF.Log2(screen.Width / ReferenceResolution.X);
        var byHeight = MathF.Log2(screen.Height / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        _fittedScale = MathF.Pow(2f, byWidth + ((byHeight - byWidth) * match));
        return _fittedScale;
    }

    private void Changed()
    {
        _fittedFor = null;
        SceneObject?.World?.InvalidateUiLayout();
    }
}
