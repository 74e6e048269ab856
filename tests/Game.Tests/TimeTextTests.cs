/*
 * Pins the exact text of the time formats at their rounding and padding edges.
 */
using MechShift.Game.platform.text;
using Xunit;

namespace GameTests;

public class TimeTextTests
{
    /// <summary>
    /// Minutes do not roll into hours: 6000 s is 100 minutes.
    /// </summary>
    [Theory]
    [InlineData(187, ":", "03:07")]
    [InlineData(187, " : ", "03 : 07")]
    [InlineData(0, ":", "00:00")]
    [InlineData(6000, ":", "100:00")]
    public void MinutesAndSecondsHaveTwoDigitsEach(int seconds, string separator, string text)
        => Assert.Equal(text, TimeText.MinutesSeconds(seconds, separator));

    /// <summary>
    /// 59.999 rounds to 60.00, which must show as 1:00.00, not 0:60.00.
    /// </summary>
    [Theory]
    [InlineData(83.456f, "1:23.46")]
    [InlineData(59.999f, "1:00.00")]
    [InlineData(0.05f, "0:00.05")]
    public void HundredthsRoundAndCarryIntoTheSeconds(float seconds, string text) => Assert.Equal(text, TimeText.Hundredths(seconds));

    [Fact]
    public void AWaitLeavesItsMinutesUnpadded() => Assert.Equal("2:05", TimeText.Wait(125));
}
