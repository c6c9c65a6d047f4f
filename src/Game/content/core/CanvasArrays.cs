namespace Hotel.Content.Core;

/// <summary>
/// The arrays that start-up content is painted or mixed into, written through once as they are made.
/// A large new array is fresh memory from the system, and painting and mixing read a value before
/// they write it: the first read maps the kernel's shared page of zeros, and the first write must then
/// replace that page on every processor the game runs on, an interrupt to each, per 4 KB. Written
/// first, a page costs one fault and no interrupts; the window, opening on the main thread while the
/// content is built, was held up by about a thousand of them.
/// </summary>
internal static class CanvasArrays
{
    public static T[] Zeroed<T>(int length)
        where T : struct
    {
        var array = new T[length];
        Array.Clear(array);
        return array;
    }
}
