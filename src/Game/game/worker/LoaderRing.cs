/// <summary>
/// A circular loader drawn as a ring of segments, which fill clockwise from the top as its arc grows:
/// all of them at 360 degrees, none at 0.
/// </summary>
internal sealed class LoaderRing : Component, IArcSprite
{
    private const float FullArc = 360f;

    /// <summary>The segments, clockwise from the top.</summary>
    internal ShapeRenderer[] _segments = [];

    private Color _color = Color.White;
    private float _arc = FullArc;

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            foreach (var segment in _segments)
            {
                segment.Color = value;
            }
        }
    }

    public float Arc
    {
        get => _arc;
        set
        {
            _arc = value;
            for (var i = 0; i < _segments.Length; i++)
            {
                _segments[i].SceneObject.SetActive((i + 0.5f) * FullArc / _segments.Length <= value);
            }
        }
    }
}
