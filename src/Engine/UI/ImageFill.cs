namespace HotelEngine.UI;

/// <summary>How much of an image is drawn.</summary>
public enum ImageFill
{
    /// <summary>All of it.</summary>
    Whole,

    /// <summary>
    /// A ring swept clockwise from the top over <see cref="Image.FillAmount"/> of a full turn, as
    /// thick as <see cref="Image.RingThickness"/> of its radius (1: a pie).
    /// </summary>
    Radial,
}
