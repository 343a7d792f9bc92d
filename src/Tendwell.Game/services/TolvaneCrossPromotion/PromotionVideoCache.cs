namespace TolvaneSDK;

/// <summary>
/// Where a promotion video is kept: a plain file name taken from the address's last path segment, directly in the
/// data folder. Names that could reach elsewhere, or that are not plain, are refused rather than repaired.
/// </summary>
public static class PromotionVideoCache
{
    private const int MaxNameLength = 120;

    /// <summary>The cache file name for the address, or null with the reason it is refused.</summary>
    public static string? FileName(string? videoUrl, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(videoUrl) || !videoUrl.StartsWith("http", StringComparison.Ordinal)
            || !Uri.TryCreate(videoUrl, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            reason = "the video address is not an http or https address";
            return null;
        }
        var name = videoUrl[(videoUrl.LastIndexOf('/') + 1)..];
        if (name.Length == 0 || !name.EndsWith("mp4", StringComparison.Ordinal))
        {
            reason = "the video address does not end in an mp4 file name";
            return null;
        }
        if (name.Length > MaxNameLength || name.Contains("..") || name.StartsWith('.') || !name.All(IsPlain))
        {
            reason = "the video file name is not a plain name";
            return null;
        }
        return name;
    }

    /// <summary>The cache file of a name from <see cref="FileName"/>, checked to lie directly in the data folder.</summary>
    public static string? PathIn(string dataFolder, string name)
    {
        var folder = Path.GetFullPath(dataFolder);
        var path = Path.GetFullPath(Path.Combine(folder, name));
        return string.Equals(Path.GetDirectoryName(path), folder.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal) ? path : null;
    }

    /// <summary>A cached video is one that exists with some content; an empty file is left from a broken write.</summary>
    public static bool IsCached(string path) => File.Exists(path) && new FileInfo(path).Length > 0;

    private static bool IsPlain(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '-' or '_' or '.';
}
