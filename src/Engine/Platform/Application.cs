using MechShift.Engine.Hosting;

namespace MechShift.Engine.Platform;

/// <summary>The running application: its name, data folder, network state, links and quitting.</summary>
public static class Application
{
    public static string productName => EngineWorld.Require().Platform.ProductName;

    /// <summary>The game version of this build.</summary>
    public static string version => BuildInfo.Version;

    /// <summary>The folder where the game keeps its files.</summary>
    public static string persistentDataPath => EngineWorld.Require().DataDirectory;

    /// <summary>How the device reaches the internet, from its network interfaces; nothing is sent to find out.</summary>
    public static NetworkReachability internetReachability => EngineWorld.Require().Platform.InternetReachability;

    public static bool isNetworkReachable => internetReachability != NetworkReachability.NotReachable;

    /// <summary>Opens an http or https address in the browser; false (and a log line saying why) when it could not.</summary>
    public static bool OpenURL(string url)
    {
        if (EngineWorld.Require().Platform.OpenUrl(url) is not { } problem) return true;
        Diagnostics.Debug.LogWarning($"Could not open '{url}': {problem}");
        return false;
    }

    public static void Quit()
    {
        var world = EngineWorld.Require();
        world.Quit();
        world.Platform.Quit();
    }
}
