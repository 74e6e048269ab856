namespace MechShift.Game.session;

/// <summary>The mission countdown: it halts once the time runs out and raises nothing.</summary>
public sealed class Timer : MonoBehaviour
{
    public float timeLeft = 300f;
    public bool stop = true;
    public Slider? timeSlider;
    /// <summary>Where the remaining time is drawn as "mm:ss", next to the slider.</summary>
    public Text? timeText;
    /// <summary>Shown when the countdown runs out, so the player sees that time is up.</summary>
    public GameObject? timeUp;
    private float minutes;
    private float seconds;
    private string minuteText = "";
    private string secondsText = "";
    private float totalTime;

    public void StartTimer(float from)
    {
        stop = false;
        timeLeft = from;
        totalTime = from;
    }

    protected override void Update()
    {
        if (stop) return;
        float t = timeLeft - Time.deltaTime;
        timeLeft = t;
        minutes = MathF.Floor(t / 60f);
        seconds = MathF.Min(MathF.Floor(t % 60f), 59f);
        if (minutes < 0f)
        {
            stop = true;
            minutes = 0f;
            seconds = 0f;
            minuteText = "00";
            if (timeUp != null) timeUp.SetActive(true);
        }
        else minuteText = twoDigits(minutes);
        secondsText = twoDigits(seconds);
        if (timeSlider != null) timeSlider.value = timeLeft;
        if (timeText != null) timeText.text = minuteText + ":" + secondsText;
    }

    private static string twoDigits(float v)
        => (v < 10f ? "0" : "") + ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
