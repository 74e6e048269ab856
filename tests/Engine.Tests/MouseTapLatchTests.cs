using MechShift.Engine.Raylib.Input;

namespace EngineTests;

public sealed class MouseTapLatchTests
{
    [Theory]
    [InlineData(true, false, false, true)]   // pressed and released between two frames
    [InlineData(true, true, false, false)]   // pressed and still held: an ordinary press
    [InlineData(true, false, true, false)]   // the frame saw the release of a held press
    [InlineData(false, false, false, false)] // nothing happened
    public void APressIsATapOnlyWhenTheFrameSawNeitherItsHoldNorItsRelease(bool pressed, bool downNow, bool releasedNow, bool tap)
    {
        var latch = new MouseTapLatch();
        if (pressed) latch.Press(0);
        Assert.Equal(tap, latch.TakeTap(0, downNow, releasedNow));
        Assert.False(latch.TakeTap(0, false, false));
    }
}
