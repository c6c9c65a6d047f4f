namespace HotelEngine.Services;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    /// <summary>One short vibration of the platform's default strength and length.</summary>
    void Vibrate();
}
