using Xunit.Abstractions;

namespace GameTests;

/// <summary>The racing line on the city ring circuit.</summary>
public sealed class CityRingRacingLineTests(ITestOutputHelper output) : RacingLineTests(output)
{
    protected override int Circuit => 2;
}
