namespace HotelDesktop.Tests;

/// <summary>A table of cases that each open a real window; skipped with the reason, like <see cref="WindowFactAttribute"/>, where no window is possible.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowEnvironment.CanOpenWindow)
        {
            Skip = WindowFactAttribute.NoWindowReason;
        }
    }
}
