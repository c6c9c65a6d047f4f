/// <summary>A guest that stands in one of the reception's queues and walks again when the queue moves up.</summary>
public interface IQueuingGuest
{
    string Name { get; }

    /// <summary>Walks to the guest's current place; only the guest at the counter arrives.</summary>
    void GoToReception();
}
