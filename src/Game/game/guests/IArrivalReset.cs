/// <summary>
/// A part of a guest that keeps state from one stay in the hotel to the next: the spawner reuses its
/// guests, and before each arrival it puts every such part back as it was when the guest was made.
/// </summary>
public interface IArrivalReset
{
    /// <summary>Called on the inactive guest before it comes in, and when a new play sends it away.</summary>
    void ResetForArrival();
}
