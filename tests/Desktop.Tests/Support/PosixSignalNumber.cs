namespace HotelDesktop.Tests;

/// <summary>The numbers of the signals the tests send (Linux).</summary>
public enum PosixSignalNumber
{
    Hangup = 1,
    Interrupt = 2,
    Kill = 9,
    Terminate = 15,
}
