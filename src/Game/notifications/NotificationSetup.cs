/// <summary>The texts of one reminder notification.</summary>
public sealed class NotificationSetup
{
    public string title = "";

    public string message = "";
}
