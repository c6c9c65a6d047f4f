using System.Globalization;

namespace Hotel.Autoplay;

/// <summary>
/// How one level went: its number as players count it, its guests, how many checked out and were
/// lost, the score it gained, its simulated play time, and the rooms cleaned, by the worker or
/// through the mini-games.
/// </summary>
public readonly record struct LevelReport(int Level, int Guests, int CheckedOut, int Lost, int ScoreGained, float SimulatedSeconds, int RoomsCleaned = 0, int CleanedByMiniGames = 0)
{
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "Level {0}: {1} guests, {2} checked out, {3} lost, score {4:+0;-0;0}, {5:F1} s simulated, {6} rooms cleaned",
        Level,
        Guests,
        CheckedOut,
        Lost,
        ScoreGained,
        SimulatedSeconds,
        RoomsCleaned);
}
