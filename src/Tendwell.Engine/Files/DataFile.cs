namespace Tendwell.Engine;

/// <summary>
/// The one way the app reads a file it keeps or is handed: only a regular file, at most a cap far above anything it
/// writes, so that a pipe, a device or a huge file can neither hang nor flood the start. A refused file of the data
/// folder is set aside beside itself, never deleted.
/// </summary>
public static class DataFile
{
    /// <summary>The cap for the data folder's files; the app writes a few kilobytes and never comes near it.</summary>
    public const long MaxBytes = 8L << 20;

    /// <summary>What the path names, links followed, without opening it.</summary>
    public static FileKind KindOf(string path)
    {
        if (Directory.Exists(path)) return FileKind.Folder;
        if (!File.Exists(path)) return FileKind.Missing;
        return PosixCalls.FileType(path) is { } type && type != 0x8000 ? FileKind.Other : FileKind.Regular;
    }

    /// <summary>Reads the whole file when it is a regular file of at most <paramref name="maxBytes"/>.</summary>
    public static DataFileRead Read(string path, long maxBytes = MaxBytes)
    {
        var kind = KindOf(path);
        if (kind == FileKind.Missing) return new DataFileRead(DataFileReadStatus.Missing, null, null);
        if (KindProblem(kind) is { } refusal) return new DataFileRead(DataFileReadStatus.Refused, null, refusal);
        try
        {
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            if (fs.Length > maxBytes) return new DataFileRead(DataFileReadStatus.Refused, null, TooLarge(maxBytes));
            // The length is only a hint: the file may grow while it is read.
            var buffer = new MemoryStream((int)Math.Min(fs.Length + 1, maxBytes + 1));
            var chunk = new byte[16 * 1024];
            while (true)
            {
                var n = fs.Read(chunk);
                if (n == 0) return new DataFileRead(DataFileReadStatus.Read, buffer.ToArray(), null);
                if (buffer.Length + n > maxBytes) return new DataFileRead(DataFileReadStatus.Refused, null, TooLarge(maxBytes));
                buffer.Write(chunk, 0, n);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFileRead(DataFileReadStatus.Failed, null, $"could not be read ({e.Message})");
        }
    }

    /// <summary>Why a file that is there is not written to or read as it stands: null for a regular file.</summary>
    public static string? WriteRefusal(string path) => KindProblem(KindOf(path));

    /// <summary>
    /// Moves (or copies) the file aside as <c>&lt;name&gt;.damaged-&lt;UTC stamp&gt;</c>, never over another; the new
    /// path, or null when it could not be done.
    /// </summary>
    public static string? SetAside(string path, bool copy = false)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        for (var n = 0; n < 100; n++)
        {
            var target = $"{path}.damaged-{stamp}{(n == 0 ? "" : "-" + n)}";
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                if (copy) File.Copy(path, target, overwrite: false);
                else if (Directory.Exists(path)) Directory.Move(path, target);
                else File.Move(path, target);
                return target;
            }
            catch (IOException) when (File.Exists(target)) { }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    /// <summary>"kept as NAME" or "could not be set aside", for the one line that tells of a refused file.</summary>
    public static string SetAsideNote(string path)
    {
        var aside = SetAside(path);
        return aside != null ? $"kept as {Path.GetFileName(aside)}" : "could not be set aside";
    }

    private static string TooLarge(long maxBytes) => $"is larger than {maxBytes >> 20} MB";

    private static string? KindProblem(FileKind kind) => kind switch
    {
        FileKind.Folder => "is a folder, not a file",
        FileKind.Other => "is not a regular file (a pipe or a device)",
        _ => null,
    };
}
