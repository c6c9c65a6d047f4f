/// <summary>
/// A part of a cleaning room that keeps state of its own while the room is played. A room is built
/// once and played again and again: before each later session the room puts every such part back as
/// it was built (<see cref="ResetForReplay"/>), while the room is put away and no callback runs.
/// </summary>
public interface IReplayable
{
    void ResetForReplay();
}
