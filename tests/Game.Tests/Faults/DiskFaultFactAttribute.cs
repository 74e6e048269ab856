using Xunit;

namespace GameTests.Faults;

/// <summary>A test that needs a faulty disk; skipped, with the reason, where the machine cannot make one.</summary>
internal sealed class DiskFaultFactAttribute : FactAttribute
{
    public DiskFaultFactAttribute()
    {
        if (DiskFaults.Unavailable is { } why) Skip = why;
    }
}
