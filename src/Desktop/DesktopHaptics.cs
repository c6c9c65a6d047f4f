using HotelEngine.Services;

namespace HotelDesktop;

/// <summary>A desktop has no vibration motor: a vibration does nothing.</summary>
internal sealed class DesktopHaptics : IHaptics
{
    public void Vibrate()
    {
    }
}
