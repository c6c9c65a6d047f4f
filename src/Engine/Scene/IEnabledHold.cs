namespace HotelEngine.Scene;

/// <summary>
/// Something a component holds for as long as it is enabled and active in the hierarchy, such as a
/// subscription; see <see cref="Component.HoldWhileEnabled"/>.
/// </summary>
public interface IEnabledHold
{
    void Take();

    void Release();
}
