using MechShift.Engine.Hosting;

namespace MechShift.Engine.Platform;

/// <summary>Facts about the device.</summary>
public static class SystemInfo
{
    public static string deviceModel => EngineWorld.Require().Platform.DeviceModel;

    /// <summary>Memory in megabytes.</summary>
    public static int systemMemorySize => EngineWorld.Require().Platform.SystemMemorySize;
}
