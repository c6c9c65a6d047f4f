/// <summary>The step of the crooked television: a tap turns it straight.</summary>
public sealed class TvCleaning : TappableCleaning<TV>
{
    internal TV? _tv;

    private protected override TV? Target => _tv;
}
