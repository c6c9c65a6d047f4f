/// <summary>The animator of a character: the parameters the walk drives and the named states it cross-fades to.</summary>
internal interface ICharacterAnimator
{
    void SetBool(string parameter, bool value);

    void SetFloat(string parameter, float value);

    /// <summary>Blends to the named state over <paramref name="seconds"/> of real time.</summary>
    void CrossFadeInFixedTime(string state, float seconds);
}
