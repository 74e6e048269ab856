using System;

namespace MechShift.Engine.Hosting;

/// <summary>Which addresses may be handed to the system's opener.</summary>
public static class UrlPolicy
{
    /// <summary>Why an address that is not a web address was not opened.</summary>
    public const string NotAWebAddress = "only http and https addresses are opened";

    /// <summary>True only for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? url) => WebAddress(url) is not null;

    /// <summary>The address as checked and written out again in its standard form, or null when it is not an http or https one.</summary>
    public static string? WebAddress(string? url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) ? uri.AbsoluteUri : null;
}
