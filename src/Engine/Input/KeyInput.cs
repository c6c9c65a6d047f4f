namespace HotelEngine.Input;

/// <summary>
/// Key presses as the engine sees them. The host feeds each press once, as it happens; at the start
/// of the next frame the presses fed since the last frame become that frame's presses, which the
/// game reads with <see cref="WasPressed"/> during the frame.
/// </summary>
public sealed class KeyInput
{
    private uint _fed;
    private uint _thisFrame;

    /// <summary>A press of <paramref name="key"/>, for the next frame.</summary>
    public void Feed(Key key) => _fed |= Bit(key);

    /// <summary>Whether <paramref name="key"/> was pressed since the frame before this one.</summary>
    public bool WasPressed(Key key) => (_thisFrame & Bit(key)) != 0;

    internal void BeginFrame()
    {
        _thisFrame = _fed;
        _fed = 0;
    }

    private static uint Bit(Key key) => 1u << (int)key;
}
