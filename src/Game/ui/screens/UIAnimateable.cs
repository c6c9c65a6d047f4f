/// <summary>Marks a child of a screen that pops in, scaled up from nothing, when the screen opens.</summary>
public sealed class UIAnimateable : Component
{
}
