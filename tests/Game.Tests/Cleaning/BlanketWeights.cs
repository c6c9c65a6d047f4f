namespace HotelGame.Tests.Cleaning;

/// <summary>Holds a bed's blend-shape weights as the renderer would, rumpled (100) to begin with.</summary>
internal sealed class BlanketWeights : Component, IBlendShapeWeights
{
    private readonly float[] _weights = [100f];

    public float GetBlendShapeWeight(int index) => _weights[index];

    public void SetBlendShapeWeight(int index, float weight) => _weights[index] = weight;
}
