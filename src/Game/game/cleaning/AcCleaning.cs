/// <summary>The step of the air conditioner: a tap opens its door and brings the view to it.</summary>
public sealed class AcCleaning : TappableCleaning<AC>
{
    internal AC? _ac;

    private protected override AC? Target => _ac;
}
