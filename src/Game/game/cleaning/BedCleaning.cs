/// <summary>The step of the bed: a tap flattens its rumpled blanket.</summary>
public sealed class BedCleaning : TappableCleaning<Bed>
{
    internal Bed? _bed;

    private protected override Bed? Target => _bed;
}
