using System;
using MechShift.Engine.Storage;

namespace MechShift.Engine.Options;

/// <summary>Loads and saves <c>options.json</c> in the data folder, as carefully as the controls.</summary>
public static class OptionsFile
{
    public const string FileName = "options.json";

    /// <param name="now">The local time, which dates a kept-aside copy of a broken file.</param>
    public static GameOptions Load(string dataDirectory, Func<DateTime> now, Action<MechShift.Engine.Diagnostics.LogLevel, string> log)
        => SettingsFile.Load(dataDirectory, FileName, () => new GameOptions(), o => o.Check(), now, log);

    public static bool TrySave(string dataDirectory, GameOptions options) => SettingsFile.TrySave(dataDirectory, FileName, options);
}
