namespace HotelEngine.Tweening;

/// <summary>What a looping tween does at the start of each new loop.</summary>
public enum LoopType
{
    /// <summary>Starts again from the start value.</summary>
    Restart,

    /// <summary>Goes on from where the last loop ended, adding the same change again (0→1 three times ends at 3).</summary>
    Incremental,
}
