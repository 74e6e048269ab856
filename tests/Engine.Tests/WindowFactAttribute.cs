using System;

namespace EngineTests;

/// <summary>
/// A test that needs a window. It is skipped, and says why, only on a machine that offers no display at all; where
/// a display is promised (CI, or DISPLAY set) the test runs, and a window that cannot be opened fails it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayPromised()) Skip = "this machine has no display (neither DISPLAY nor CI is set)";
    }

    public static bool DisplayPromised()
        => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));
}
