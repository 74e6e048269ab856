using MechShift.Engine.Hosting;

namespace MechShift.Engine.Platform;

/// <summary>The running application: its name, data folder, network state, links and quitting.</summary>
public static class Application
{
    public static string productName => EngineWorld.Require().Platform.ProductName;

    /// <summary>The folder where the game keeps its files.</summary>
    public static string persistentDataPath => EngineWorld.Require().DataDirectory;

    /// <summary>How the device reaches the internet, from its network interfaces; nothing is sent to find out.</summary>
    public static NetworkReachability internetReachability => EngineWorld.Require().Platform.InternetReachability;

    public static bool isNetworkReachable => internetReachability != NetworkReachability.NotReachable;

    /// <summary>Opens an http or https address in the browser; anything else is refused and logged.</summary>
    public static void OpenURL(string url)
    {
        if (!EngineWorld.Require().Platform.OpenUrl(url))
            Diagnostics.Debug.LogWarning($"Refused to open '{url}': only http and https addresses are opened");
    }

    public static void Quit()
    {
        var world = EngineWorld.Require();
        world.Quit();
        world.Platform.Quit();
    }
}
