namespace HotelGame.Tests.Cleaning;

/// <summary>A step the test finishes by hand; <see cref="Report"/> reports even when it should not, as a faulty step would.</summary>
internal sealed class ScriptedStep : CleaningProcess
{
    public int Locks { get; private set; }

    public override void Lock()
    {
        base.Lock();
        Locks++;
    }

    /// <summary>Reports done whatever its state.</summary>
    public void Report() => onComplete?.Invoke();
}
