/// <summary>A guest's component that ends all its activity for good when the guest is removed.</summary>
public interface IStopable
{
    void Stop();
}
