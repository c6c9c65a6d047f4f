namespace HotelEngine.Animation;

/// <summary>One condition of a transition: a parameter (by its hash) compared as <see cref="Mode"/> says.</summary>
public readonly record struct AnimatorCondition(int ParameterHash, AnimatorConditionMode Mode, float Threshold = 0f)
{
    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        _ => value < Threshold,
    };
}
