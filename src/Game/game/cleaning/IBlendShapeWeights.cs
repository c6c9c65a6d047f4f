/// <summary>
/// A deformable mesh's blend-shape weights, 0 to 100 each: what the bed's blanket flattens through.
/// The renderer that draws the weights takes this shape.
/// </summary>
public interface IBlendShapeWeights
{
    float GetBlendShapeWeight(int index);

    void SetBlendShapeWeight(int index, float weight);
}
