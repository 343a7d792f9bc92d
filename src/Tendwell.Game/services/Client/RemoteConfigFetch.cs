using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>
/// Reads a remote-config source, a local file or an http/https address, with a size cap and, for an address, one
/// time limit for the whole answer. Errors come back as the end of a log line ("was not found", "is larger than ...").
/// </summary>
internal static partial class RemoteConfigFetch
{
    /// <summary>The settings are a few kilobytes; anything past this is refused.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>True when the text is meant as an address (it has a scheme), not as a file path.</summary>
    public static bool IsAddress(string source) => SchemePrefix().IsMatch(source);

    /// <summary>The address as a usable http/https URI, or why it is not one.</summary>
    public static Uri? ParseAddress(string source, out string? error)
    {
        error = null;
        if (!Uri.TryCreate(source, UriKind.Absolute, out var uri) || !source.Contains("://", StringComparison.Ordinal))
            error = "is not a well-formed address";
        else if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            error = $"is not an http or https address (scheme '{uri.Scheme}'); not read";
        else if (string.IsNullOrEmpty(uri.Host))
            error = "is not a well-formed address";
        return error == null ? uri : null;
    }

    /// <summary>The address for the log: scheme, host, port and path, without a user part or query (they may carry secrets).</summary>
    public static string Label(string source)
    {
        var cut = source.IndexOfAny(['?', '#']);
        var text = cut < 0 ? source : source[..cut];
        var start = text.IndexOf("://", StringComparison.Ordinal);
        var at = text.IndexOf('@');
        if (at >= 0) text = (start >= 0 && start < at ? text[..(start + 3)] : "") + text[(at + 1)..];
        return Uri.TryCreate(text, UriKind.Absolute, out var uri) && !string.IsNullOrEmpty(uri.Host)
            ? $"{uri.Scheme}://{uri.Host}:{uri.Port}{uri.AbsolutePath}"
            : text;
    }

    /// <summary>Reads a local file: only a regular file, at most <see cref="MaxBytes"/>.</summary>
    public static (string? Text, string? Error) ReadFile(string file, bool mustExist)
    {
        var read = DataFile.Read(file, MaxBytes);
        return read.Status switch
        {
            DataFileReadStatus.Missing => (null, mustExist ? "was not found" : null),
            DataFileReadStatus.Read => (Decode(read.Bytes!), null),
            DataFileReadStatus.Refused => (null, read.Problem + "; not read"),
            _ => (null, read.Problem),
        };
    }

    /// <summary>Downloads an address; <paramref name="timeout"/> covers the connection, the headers and the whole body.</summary>
    public static async Task<(string? Text, string? Error)> DownloadAsync(Uri uri, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (null, $"answered {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength > MaxBytes) return (null, TooLarge);
            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var bytes = await ReadCapped(body, cancel.Token).ConfigureAwait(false);
            return bytes == null ? (null, TooLarge) : (Decode(bytes), null);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return (null, $"did not answer in full within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e)
        {
            // A redirect to another scheme, among others, throws what no list here would name: the fetch still ends.
            return (null, $"could not be fetched ({e.Message})");
        }
    }

    private static string TooLarge => $"is larger than {MaxBytes / (1 << 20)} MB; not read";

    // The bytes of the stream, or null as soon as it goes past the cap.
    private static async Task<byte[]?> ReadCapped(Stream stream, CancellationToken cancel)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false);
            if (n == 0) return buffer.ToArray();
            if (buffer.Length + n > MaxBytes) return null;
            buffer.Write(chunk, 0, n);
        }
    }

    private static string Decode(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    [GeneratedRegex("^([a-z][a-z0-9+.-]*://|https?:)", RegexOptions.IgnoreCase)]
    private static partial Regex SchemePrefix();
}
