namespace HotelTestSupport;

/// <summary>
/// Counts the managed bytes a piece of steady-state work allocates on the test's thread. The runtime
/// now and then allocates something of its own on a thread (a one-off, not the code under test), so
/// the pass runs up to a few times and the smallest count is returned: code that allocates on every
/// pass still shows in each count, while the runtime's one-off shows in one at most.
/// </summary>
public static class Allocations
{
    public static long OfSteadyPass(Action pass, int attempts = 3)
    {
        ArgumentNullException.ThrowIfNull(pass);
        var fewest = long.MaxValue;
        for (var attempt = 0; attempt < attempts && fewest > 0; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            pass();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
