using System.IO;

namespace MechShift.Game.menu;

/// <summary>
/// The addresses behind the menu's link buttons. The defaults can be replaced by a <c>links.json</c> in the data
/// folder (<c>{"rateUs": "...", "moreGames": "...", "privacyPolicy": "...", "appDetails": "..."}</c>); only http and https addresses open.
/// </summary>
public sealed class MenuLinks
{
    public const string FileName = "links.json";

    public string rateUs { get; set; } = "https://mechshift.example.com/store";
    public string moreGames { get; set; } = "https://mechshift.example.com/games";
    public string privacyPolicy { get; set; } = "https://mechshift.example.com/privacy";
    /// <summary>The store's app page, to which an app's package name is appended as its <c>id</c>.</summary>
    public string appDetails { get; set; } = "https://mechshift.example.com/store/apps/details?id=";

    /// <summary>The links file of the data folder over the defaults; a missing or unreadable file keeps the defaults.</summary>
    public static MenuLinks Load(string dataDirectory)
    {
        var defaults = new MenuLinks();
        var path = Path.Combine(dataDirectory, FileName);
        if (DataFile.ReadJson<MenuLinks>(path, null, out var outcome) is not { } read)
        {
            if (outcome.State != DataFileState.Missing) Debug.LogWarning($"{outcome.Problem}; the menu keeps its default links");
            return defaults;
        }
        return new MenuLinks
        {
            rateUs = WebAddressOr(read.rateUs, defaults.rateUs, path),
            moreGames = WebAddressOr(read.moreGames, defaults.moreGames, path),
            privacyPolicy = WebAddressOr(read.privacyPolicy, defaults.privacyPolicy, path),
            appDetails = WebAddressOr(read.appDetails, defaults.appDetails, path),
        };
    }

    /// <summary>The configured address when it is a web address; anything else (a file, a program) keeps the default.</summary>
    private static string WebAddressOr(string? configured, string fallback, string path)
    {
        if (configured is null) return fallback;
        if (MechShift.Engine.Hosting.UrlPolicy.IsWebAddress(configured)) return configured;
        Debug.LogWarning($"{path}: '{configured}' is not an http or https address; the menu keeps {fallback}");
        return fallback;
    }
}
