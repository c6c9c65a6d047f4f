namespace HotelEngine.Scene;

/// <summary>Hears that a transform's world pose may have changed: it, a parent, or the hierarchy above it moved.</summary>
internal interface IPoseWatcher
{
    void OnPoseChanged();
}
