namespace HotelEngine.Scene;

/// <summary>
/// Something a component holds for as long as it is enabled and active in the hierarchy, such as a
/// subscription; see <see cref="Component.HoldWhileEnabled"/>.
/// </summary>
public interface IEnabledHold
{
    void Take();

    void Release();

    /// <summary>Makes room, ahead of play, for what <see cref="Take"/> adds, so that taking allocates nothing; by default nothing.</summary>
    void Reserve()
    {
    }
}
