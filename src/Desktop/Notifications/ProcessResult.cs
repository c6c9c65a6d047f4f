namespace HotelDesktop.Notifications;

/// <summary>How a program ended and what it wrote. A program that could not be started or did not end in time has a negative exit code and the reason as its error text.</summary>
internal readonly record struct ProcessResult(int ExitCode, string Output, string Error)
{
    public bool Succeeded => ExitCode == 0;

    public static ProcessResult NotRun(string reason) => new(-1, "", reason);
}
