using System.Runtime.InteropServices;

namespace HotelDrawBench;

/// <summary>The process's CPU time (every thread, the GL driver's too) and the main thread's minor page faults, from getrusage on Linux.</summary>
internal static partial class ResourceUsage
{
    private const int Self = 0;
    private const int Thread = 1;

    public static bool Available => OperatingSystem.IsLinux();

    /// <summary>CPU seconds of the whole process, user and system.</summary>
    public static double ProcessCpuSeconds()
    {
        if (!Available)
        {
            return 0;
        }

        _ = GetResourceUsage(Self, out var usage);
        return usage.UserSeconds + (usage.UserMicroseconds / 1e6) + usage.SystemSeconds + (usage.SystemMicroseconds / 1e6);
    }

    /// <summary>Minor page faults of the calling thread so far.</summary>
    public static long ThreadMinorFaults()
    {
        if (!Available)
        {
            return 0;
        }

        _ = GetResourceUsage(Thread, out var usage);
        return usage.MinorFaults;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetResourceUsage(int who, out Usage usage);

    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        public long MaxResident;
        public long SharedMemory;
        public long UnsharedData;
        public long UnsharedStack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlocksIn;
        public long BlocksOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }
}
