/// <summary>Shows its object up to and including the threshold index; hides it on later levels.</summary>
public sealed class MaxLevelHide : LevelGate
{
    protected override bool ShowsOn(int currentLevel, int threshold) => currentLevel <= threshold;
}
