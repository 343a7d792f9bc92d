namespace Tendwell.Desktop;

/// <summary>Which links the desktop host hands to the system browser.</summary>
public static class UrlFilter
{
    /// <summary>
    /// True only for an absolute http or https URL with a host and no whitespace or control characters.
    /// The URL is passed as one argument to xdg-open (never through a shell), so shell characters are harmless,
    /// but a link that is not plainly a web address is refused.
    /// </summary>
    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (url.Length > 2048) return false;
        foreach (var ch in url)
            if (char.IsWhiteSpace(ch) || char.IsControl(ch) || ch is '"' or '\'' or '`' or '<' or '>' or '\\') return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        // "http:foo" parses on some platforms; require the authority form.
        return url.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase);
    }
}
