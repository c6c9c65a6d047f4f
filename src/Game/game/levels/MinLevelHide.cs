/// <summary>Shows its object only on levels after the threshold index; hides it up to and including it.</summary>
public sealed class MinLevelHide : LevelGate
{
    protected override bool ShowsOn(int currentLevel, int threshold) => currentLevel > threshold;
}
