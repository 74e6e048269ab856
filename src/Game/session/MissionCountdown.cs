using System.Globalization;

namespace MechShift.Game.session;

/// <summary>
/// The GET READY box's count: 5, 4, 3, 2, 1 over the seconds its delayed starter waits, then GO as the mission
/// starts. Each number is told to the session as it comes (<see cref="GameManager.countdownTick"/>).
/// </summary>
public sealed class MissionCountdown : MonoBehaviour
{
    public Text? caption;
    /// <summary>Shown for a moment when the count ends and the mission starts.</summary>
    public GameObject? go;
    public int from = 5;
    private float started;
    private int shown;

    protected override void OnEnable()
    {
        started = Time.time;
        shown = -1;
        show(from);
    }

    protected override void Update() => show(Math.Max(1, from - (int)MathF.Floor(Time.time - started)));

    protected override void OnDisable()
    {
        // Closed by its starter when the wait is over, not by a scene being torn down.
        if (GameManager.instance == null || !GameManager.instance.missionStarted) return;
        if (go != null) go.SetActive(true);
        GameManager.instance.countedDown(0);
    }

    private void show(int number)
    {
        if (number == shown) return;
        shown = number;
        if (caption != null) caption.text = "GET READY... " + number.ToString(CultureInfo.InvariantCulture);
        if (GameManager.instance != null) GameManager.instance.countedDown(number);
    }
}
