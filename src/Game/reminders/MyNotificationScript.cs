namespace MechShift.Game.reminders;

/// <summary>
/// The game's reminders. No notification service is attached on this platform: the posting and cancelling
/// operations do nothing, so leaving the game posts nothing. A pause still picks the reminder that would be due.
/// </summary>
public sealed class MyNotificationScript : MonoBehaviour
{
    /// <summary>The emoji of each <see cref="Simlies"/> kind, by its value.</summary>
    public static readonly IReadOnlyList<string> Emoji = new[]
    {
        "\U0001F600", "\U0001F62E", "\U0001F44D", "\U0001F3CE", "\U0001F916", "\U0001F3C6", "\U0001F40D",
        "\U0001F41D", "\U0001F3CD", "\U0001F52B", "\U0001F6E9", "\U0001F60D", "\U0001F381",
    };

    public List<string> SmiliesStr = new();
    public string GameName = "";
    public List<NotifParam> notification = new();
    public string repeatNotificationTxt = "";
    public bool repeat = true;
    public bool testing;

    /// <summary>The entry the last pause picked; nothing is posted with it.</summary>
    internal NotifParam? picked { get; private set; }

    protected override void Start()
    {
        SmiliesStr.Clear();
        SmiliesStr.AddRange(Emoji);
        GameName = Application.productName;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || notification.Count == 0) return;
        picked = notification[Random.Range(0, notification.Count)];
    }

    public void triggerNotifcation(string title, string Notiftext, double hours) { }

    public void triggerNotifcation(string title, string Notiftext, DateTime time, TimeSpan span, bool repeat) { }

    public void CancelAll() { }
}
