namespace MechShift.Game.platform.text;

/// <summary>Times as the game shows them: clocks, records and waits.</summary>
public static class TimeText
{
    /// <summary>Whole minutes and seconds, each two digits: "03:07", or "03 : 07" with a spaced separator.</summary>
    public static string MinutesSeconds(int seconds, string separator = ":")
        => TwoDigits(seconds / 60) + separator + TwoDigits(seconds % 60);

    /// <summary>A wait on a button, minutes unpadded: "2:05".</summary>
    public static string Wait(int seconds) => (seconds / 60).ToString(Invariant) + ":" + TwoDigits(seconds % 60);

    /// <summary>A time to the hundredth: "1:23.45".</summary>
    public static string Hundredths(float seconds)
    {
        int hundredths = (int)MathF.Round(seconds * 100f);
        return (hundredths / 6000).ToString(Invariant) + ":" + TwoDigits(hundredths / 100 % 60) + "." + TwoDigits(hundredths % 100);
    }

    /// <summary>At least two digits: "07", "12", "100".</summary>
    public static string TwoDigits(int value) => value.ToString("00", Invariant);
}
