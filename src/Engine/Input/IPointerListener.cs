namespace HotelEngine.Input;

/// <summary>Hears pointer events; returns true when it used the event, so that listeners behind it do not.</summary>
public interface IPointerListener
{
    bool HandlePointer(in PointerEvent pointerEvent);
}
