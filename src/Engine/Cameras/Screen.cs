namespace HotelEngine.Cameras;

/// <summary>The size of the window's drawing area in pixels; the host keeps it current.</summary>
public sealed class Screen
{
    private int _width = 1280;
    private int _height = 720;

    public int Width
    {
        get => _width;
        set => Set(ref _width, value);
    }

    public int Height
    {
        get => _height;
        set => Set(ref _height, value);
    }

    public float Aspect => Height <= 0 ? 1f : Width / (float)Height;

    /// <summary>Changes whenever the size does, so that what is laid out on the screen knows when to lay out again.</summary>
    public int Version { get; private set; }

    private void Set(ref int field, int value)
    {
        if (field != value)
        {
            field = value;
            Version++;
        }
    }
}
