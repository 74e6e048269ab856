namespace MechShift.Game.reminders;

/// <summary>One reminder: its emoji, how many hours after leaving the game it is due, and its text.</summary>
public sealed class NotifParam
{
    public Simlies smily;
    public int hours;
    public string notificationTxt = "";
}
