using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>
/// Opens links from remote settings and widgets in the system's browser. Only absolute http and https links are
/// opened, and only after a grown-up passes the <see cref="ParentCheck"/>; a store "market://" link becomes the
/// store's web page; anything else is logged and ignored.
/// </summary>
public static class ExternalLink
{
    public const string StoreWebPage = "https://play.google.com/store/apps/";

    /// <summary>The link to open, or null when the text is not one that may be opened.</summary>
    public static string? ToOpenable(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        url = url.Trim();
        if (url.StartsWith("market://", StringComparison.OrdinalIgnoreCase))
            url = StoreWebPage + url["market://".Length..];
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri.AbsoluteUri;
    }

    /// <summary>Asks for the parent check and opens the link through the platform once it is passed; true when it was asked.</summary>
    public static bool Open(GameEngine engine, string? url)
    {
        var openable = ToOpenable(url);
        if (openable == null)
        {
            engine.Log.Warn($"link not opened (only http and https links are): {Describe(url)}");
            return false;
        }
        ParentCheck.For(engine).Ask(() => engine.Platform.OpenUrl(openable));
        return true;
    }

    // Only the scheme is named: the rest of a refused link may carry anything.
    private static string Describe(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return "(empty)";
        var colon = url.IndexOf(':');
        return colon > 0 && colon < 20 ? url[..colon] + ":…" : "(not an address)";
    }
}
