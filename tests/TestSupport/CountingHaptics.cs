namespace HotelTestSupport;

/// <summary>Haptics for tests: counts the vibrations asked for.</summary>
public sealed class CountingHaptics : IHaptics
{
    public int Vibrations { get; private set; }

    public void Vibrate() => Vibrations++;
}
