/// <summary>
/// Turns a reminder's delay in hours into whole seconds: the hours are cut toward zero first, so
/// 1.9 hours is 3600 s and half an hour is 0 s, a reminder due at once.
/// </summary>
internal static class NotificationDelay
{
    private const long SecondsPerHour = 3600;

    /// <summary>The delay in seconds; false, with the reason, for a delay that is not a number, negative, or beyond any date.</summary>
    public static bool TryToSeconds(float hours, out long seconds, out string problem)
    {
        seconds = 0;
        problem = "";
        if (float.IsNaN(hours))
        {
            problem = "its delay is not a number";
            return false;
        }

        if (hours < 0f)
        {
            problem = $"its delay of {hours} hours is negative";
            return false;
        }

        var wholeHours = Math.Truncate((double)hours);
        if (wholeHours > long.MaxValue / SecondsPerHour)
        {
            problem = $"its delay of {hours} hours is too large";
            return false;
        }

        seconds = (long)wholeHours * SecondsPerHour;
        return true;
    }
}
