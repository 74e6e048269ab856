using Xunit.Abstractions;

namespace GameTests;

/// <summary>The racing line on the downtown loop circuit.</summary>
public sealed class DowntownLoopRacingLineTests(ITestOutputHelper output) : RacingLineTests(output)
{
    protected override int Circuit => 0;
}
