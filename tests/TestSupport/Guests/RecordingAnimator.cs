namespace HotelTestSupport.Guests;

/// <summary>An animator for tests: it keeps the parameters it was given and every state it was cross-faded to.</summary>
public sealed class RecordingAnimator : Component, ICharacterAnimator
{
    public Dictionary<string, bool> Bools { get; } = [];

    public Dictionary<string, float> Floats { get; } = [];

    public List<string> CrossFades { get; } = [];

    public void SetBool(string parameter, bool value) => Bools[parameter] = value;

    public void SetFloat(string parameter, float value) => Floats[parameter] = value;

    public void CrossFadeInFixedTime(string state, float seconds) => CrossFades.Add(state);
}
