namespace MechShift.Game.session;

/// <summary>The mission countdown: it halts once the time runs out and says so once, to the session and to whoever listens.</summary>
public sealed class Timer : MonoBehaviour
{
    public float timeLeft = 300f;
    public bool stop = true;
    public Slider? timeSlider;
    /// <summary>Where the remaining time is drawn as "mm:ss", next to the slider.</summary>
    public Text? timeText;
    /// <summary>Shown when the countdown runs out, so the player sees that time is up.</summary>
    public GameObject? timeUp;
    /// <summary>Seconds left at which the time counts as running low.</summary>
    public float lowTime = 30f;
    /// <summary>Raised once per start when the time goes below zero.</summary>
    public event Action? ranOut;
    /// <summary>Raised once per start when the time left falls to <see cref="lowTime"/>: the hook for a warning sound.</summary>
    public event Action? runningLow;
    private bool warned;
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
        warned = from <= lowTime;
    }

    protected override void Update()
    {
        if (stop) return;
        float t = timeLeft - Time.deltaTime;
        timeLeft = t;
        if (!warned && t <= lowTime)
        {
            warned = true;
            runningLow?.Invoke();
        }
        minutes = MathF.Floor(t / 60f);
        seconds = MathF.Min(MathF.Floor(t % 60f), 59f);
        if (minutes < 0f)
        {
            stop = true;
            minutes = 0f;
            seconds = 0f;
            minuteText = "00";
            if (timeUp != null) timeUp.SetActive(true);
            ranOut?.Invoke();
        }
        else minuteText = TimeText.TwoDigits((int)minutes);
        secondsText = TimeText.TwoDigits((int)seconds);
        if (timeSlider != null) timeSlider.value = timeLeft;
        if (timeText != null) timeText.text = minuteText + ":" + secondsText;
    }
}
