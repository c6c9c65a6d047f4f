namespace HotelDesktop.Notifications;

/// <summary>Runs a program to its end. Each argument reaches the program as one argument, whatever it holds: no shell reads it.</summary>
internal interface IProcessRunner
{
    ProcessResult Run(string program, IReadOnlyList<string> arguments);
}
