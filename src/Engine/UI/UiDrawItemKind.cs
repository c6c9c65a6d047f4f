/*
 * Tells which fields of a UiDrawItem UiDrawList filled.
 */
namespace HotelEngine.UI;

public enum UiDrawItemKind
{
    Image,
    /// <summary>
    /// Scene texts too, on a zero-size rectangle.
    /// </summary>
    Text,
}
