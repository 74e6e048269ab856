using System.Globalization;

namespace MechShift.Game.platform.dailyrewards;

/// <summary>
/// A week-long calendar of coin rewards, claimed once a local day (see <see cref="DailyRewardRule"/>). It keeps its
/// own entries in the store, credits its coins to the wallet entry it is given, and fires <see cref="onClaimed"/>.
/// </summary>
public class DailyRewardsCalendar : MonoBehaviour
{
    public const string LastClaimKey = "dailyrewards.lastclaim";
    public const string DayKey = "dailyrewards.day";

    /// <summary>Coins paid on each day of the calendar.</summary>
    public int[] rewards = { 100, 200, 300, 400, 500, 750, 1000 };
    /// <summary>The store entry the coins are added to.</summary>
    public string walletKey = "";
    public GameObject? popup;
    /// <summary>Shown while a reward is waiting to be claimed.</summary>
    public GameObject? badge;
    public Image[] dayTiles = Array.Empty<Image>();
    public Text[] dayAmounts = Array.Empty<Text>();
    public GameObject[] dayChecks = Array.Empty<GameObject>();
    public Button? claimButton;
    public Text? statusText;
    /// <summary>A wallet display rewritten after a claim.</summary>
    public Text? walletText;
    public AudioSource? claimSound;
    public Color dueColor = new(0.95f, 0.5f, 0.08f);
    public Color claimedColor = new(0.25f, 0.55f, 0.3f);
    public Color laterColor = new(0.2f, 0.24f, 0.32f);
    /// <summary>Runs after a claim has been paid.</summary>
    public GameEvent onClaimed = new();

    private DateTime shownDate;

    /// <summary>The calendar day a claim now would pay, or -1 when today is already claimed.</summary>
    public int DueDay => DailyRewardRule.DueDay(PlayerPrefs.GetString(LastClaimKey), PlayerPrefs.GetInt(DayKey), LocalClock.Now);

    public bool CanClaim => DueDay >= 0;

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        // The day can turn while the menu stays open.
        if (LocalClock.Now.Date != shownDate) Refresh();
    }

    public void Open()
    {
        Refresh();
        popup.Alive()?.SetActive(true);
    }

    public void Close() => popup.Alive()?.SetActive(false);

    /// <summary>Pays today's reward if it has not been claimed yet.</summary>
    public void Claim()
    {
        int day = DueDay;
        if (day < 0) return;
        int amount = Amount(day);
        // Clamped, so a full wallet stays full instead of wrapping round to a debt.
        PlayerPrefs.SetInt(walletKey, (int)Math.Min((long)PlayerPrefs.GetInt(walletKey) + amount, int.MaxValue));
        PlayerPrefs.SetString(LastClaimKey, DailyRewardRule.Format(LocalClock.Now));
        PlayerPrefs.SetInt(DayKey, day);
        if (walletText != null) walletText.text = PlayerPrefs.GetInt(walletKey).ToString(CultureInfo.InvariantCulture);
        claimSound.Alive()?.Play();
        Refresh();
        onClaimed.Invoke();
    }

    public int Amount(int day) => day >= 0 && day < rewards.Length ? rewards[day] : 0;

    /// <summary>Redraws the tiles, the claim button and the badge from the store.</summary>
    public void Refresh()
    {
        var now = LocalClock.Now;
        shownDate = now.Date;
        string last = PlayerPrefs.GetString(LastClaimKey);
        int lastDay = PlayerPrefs.GetInt(DayKey);
        int due = DailyRewardRule.DueDay(last, lastDay, now);
        int next = DailyRewardRule.NextDay(last, lastDay, now);
        int claimedThrough = due >= 0 ? due - 1 : lastDay;
        for (int k = 0; k < DailyRewardRule.Days; k++)
        {
            bool claimed = k <= claimedThrough;
            if (k < dayTiles.Length && dayTiles[k].Alive() is { } tile) tile.color = k == next && !claimed ? dueColor : claimed ? claimedColor : laterColor;
            if (k < dayAmounts.Length && dayAmounts[k].Alive() is { } amount) amount.text = Amount(k).ToString(CultureInfo.InvariantCulture);
            if (k < dayChecks.Length) dayChecks[k].Alive()?.SetActive(claimed);
        }
        if (claimButton != null) claimButton.interactable = due >= 0;
        if (statusText != null) statusText.text = due >= 0 ? $"Day {due + 1} reward is ready!" : "Come back tomorrow for day " + (next + 1);
        badge.Alive()?.SetActive(due >= 0);
    }
}
