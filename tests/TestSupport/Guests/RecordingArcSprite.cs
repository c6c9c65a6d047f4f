namespace HotelTestSupport.Guests;

/// <summary>A patience-timer picture for tests: the colour and arc it was last given.</summary>
public sealed class RecordingArcSprite : Component, IArcSprite
{
    public Color Color { get; set; }

    public float Arc { get; set; }
}
