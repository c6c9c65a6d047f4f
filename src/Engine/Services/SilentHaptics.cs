namespace HotelEngine.Services;

/// <summary>Haptics of a world without a vibration motor (tests, headless runs): nothing happens.</summary>
public sealed class SilentHaptics : IHaptics
{
    public void Vibrate()
    {
    }
}
