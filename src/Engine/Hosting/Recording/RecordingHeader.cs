using System;
using System.Collections.Generic;
using MechShift.Engine.Platform;

namespace MechShift.Engine.Hosting.Recording;

/// <summary>How a recorded run started: its seed, scripted player, local time, window size and the data folder's settings files.</summary>
public sealed class RecordingHeader
{
    /// <summary>The game version that recorded the run; empty in recordings made before versions were written.</summary>
    public string Version { get; init; } = "";
    public int Seed { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>The local time at real time 0 of the run.</summary>
    public DateTime Start { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    public string DeviceModel { get; init; } = "";
    public int SystemMemorySize { get; init; }
    public NetworkReachability InternetReachability { get; init; }
    /// <summary>The contents of the data folder's files at the start (the store and the settings), by file name.</summary>
    public Dictionary<string, string> Files { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Gives a headless platform the recorded device facts.</summary>
    public void ApplyDevice(HeadlessPlatform platform)
    {
        platform.DeviceModel = DeviceModel;
        platform.SystemMemorySize = SystemMemorySize;
        platform.InternetReachability = InternetReachability;
    }
}
