using System.Globalization;

namespace MechShift.Game.platform.dailyrewards;

/// <summary>
/// The calendar's claim rule: one claim per local calendar day; claiming on the day after the last claim moves to
/// the next day of the week-long calendar, a missed day starts it again at day 1, and a clock set back before the
/// last claim allows nothing until that day has passed.
/// </summary>
public static class DailyRewardRule
{
    public const int Days = 7;
    private const string DateFormat = "yyyy-MM-dd";

    /// <summary>The calendar day (0-based) a claim today would pay, or -1 when today was already claimed.</summary>
    /// <param name="lastClaim">The stored date of the last claim, empty when there was none.</param>
    /// <param name="lastDay">The stored calendar day of the last claim.</param>
    /// <param name="today">The local date.</param>
    public static int DueDay(string lastClaim, int lastDay, DateTime today)
    {
        if (!TryParse(lastClaim, out var last)) return 0;
        int gap = (today.Date - last).Days;
        if (gap <= 0) return -1;
        return gap > 1 ? 0 : Following(lastDay);
    }

    /// <summary>The calendar day to highlight: the one due today, or the one due tomorrow once today is claimed.</summary>
    public static int NextDay(string lastClaim, int lastDay, DateTime today)
    {
        int due = DueDay(lastClaim, lastDay, today);
        return due >= 0 ? due : Following(lastDay);
    }

    public static string Format(DateTime date) => date.Date.ToString(DateFormat, CultureInfo.InvariantCulture);

    private static int Following(int day) => ((day % Days) + Days + 1) % Days;

    private static bool TryParse(string text, out DateTime date)
        => DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
