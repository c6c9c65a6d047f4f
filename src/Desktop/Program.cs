/*
 * Parses the arguments, then runs the sweep if one was given, otherwise the desktop host, and
 * returns its exit code.
 */
namespace HotelDesktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var defaultDataDirectory = DataDirectory.Default();
        if (!HostOptions.TryParse(args, defaultDataDirectory, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage(defaultDataDirectory));
            // Rejected arguments exit with 2; help that was asked for exits with 0.
            return 2;
        }

        if (options!.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage(defaultDataDirectory));
            return 0;
        }

        return options.Sweep is null ? new DesktopHost(options).Run() : new SweepRunner(options).Run();
    }
}
