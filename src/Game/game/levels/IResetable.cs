/// <summary>A component that returns to its start state when a level is spawned.</summary>
public interface IResetable
{
    void ResetComponent();
}
