using Xunit.Abstractions;

namespace GameTests;

/// <summary>The racing line on the long straights circuit.</summary>
public sealed class LongStraightsRacingLineTests(ITestOutputHelper output) : RacingLineTests(output)
{
    protected override int Circuit => 1;
}
