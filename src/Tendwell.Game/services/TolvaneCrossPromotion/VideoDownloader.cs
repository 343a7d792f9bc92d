namespace TolvaneSDK;

/// <summary>
/// Fetches one file over http(s) into a temporary file beside its destination and moves it into place when whole,
/// so a broken transfer never leaves a file that looks cached. Bounded in time and size.
/// </summary>
public static class VideoDownloader
{
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);
    public static long MaxBytes { get; set; } = 50L * 1024 * 1024;

    // The per-request token carries the time limit, so the shared client itself has none.
    private static readonly HttpClient Http = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>Downloads url to dest; the task's result is null on success, else why it failed. Never throws.</summary>
    public static async Task<string?> DownloadAsync(string url, string dest)
    {
        var temp = dest + "." + Guid.NewGuid().ToString("N") + ".part";
        using var cts = new CancellationTokenSource(Timeout);
        try
        {
            using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return $"the server answered {(int)response.StatusCode}";
            if (response.Content.Headers.ContentLength > MaxBytes) return "the video is larger than the limit";
            long written = 0;
            await using (var source = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false))
            await using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                var buffer = new byte[81920];
                int read;
                while ((read = await source.ReadAsync(buffer, cts.Token).ConfigureAwait(false)) > 0)
                {
                    written += read;
                    if (written > MaxBytes) return "the video is larger than the limit";
                    await file.WriteAsync(buffer.AsMemory(0, read), cts.Token).ConfigureAwait(false);
                }
            }
            if (written == 0) return "the download was empty";
            File.Move(temp, dest, overwrite: true);
            return null;
        }
        catch (OperationCanceledException) { return "the download timed out"; }
        catch (HttpRequestException e) { return "the download failed (" + e.Message + ")"; }
        catch (IOException e) { return "the video could not be written (" + e.Message + ")"; }
        catch (UnauthorizedAccessException e) { return "the video could not be written (" + e.Message + ")"; }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
