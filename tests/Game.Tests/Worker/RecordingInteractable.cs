namespace HotelGame.Tests.Worker;

/// <summary>A tappable component that writes its taps, and the announcements of them, into a shared journal.</summary>
internal sealed class RecordingInteractable : InteractableObject
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public override void Interact() => Journal.Add($"{Label} interacts");
}
