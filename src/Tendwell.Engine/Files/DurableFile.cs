namespace Tendwell.Engine;

/// <summary>
/// The one way the app writes a file it keeps, so that a crash or a full disk leaves either the old or the new file:
/// a temporary file beside it, flushed to disk, renamed over it, and the folder synced so that the rename lasts.
/// Appends are flushed to disk before they return. Failures throw <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/> and leave no temporary file behind.
/// </summary>
public static class DurableFile
{
    /// <summary>The temporary file a replace of <paramref name="path"/> writes first.</summary>
    public static string TempPath(string path) => path + ".tmp";

    /// <summary>Replaces the file with what <paramref name="write"/> writes.</summary>
    public static void Replace(string path, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = TempPath(path);
        try
        {
            // Beside the file, so that the rename stays on one file system (atomic).
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 16 * 1024))
            {
                write(fs);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
        PosixCalls.SyncFolder(folder);
    }

    public static void Replace(string path, ReadOnlyMemory<byte> bytes) => Replace(path, s => s.Write(bytes.Span));

    /// <summary>Appends <paramref name="bytes"/> and flushes them to disk.</summary>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var created = !File.Exists(path);
        using (var fs = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, 1))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        if (created) PosixCalls.SyncFolder(folder);
    }

    /// <summary>Renames <paramref name="path"/> to <paramref name="to"/>, replacing it, and syncs the folder.</summary>
    public static void Rename(string path, string to)
    {
        File.Move(path, to, overwrite: true);
        PosixCalls.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(to))!);
    }

    /// <summary>Removes a temporary file left by a replace cut short; the file itself is still whole.</summary>
    public static void RemoveLeftover(string path) => TryDelete(TempPath(path));

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
