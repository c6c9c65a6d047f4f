/// <summary>The patience timer's picture: a circle in one colour whose arc, in degrees, shows the time left.</summary>
internal interface IArcSprite
{
    Color Color { get; set; }

    /// <summary>360 draws the full circle, 0 none of it.</summary>
    float Arc { get; set; }
}
