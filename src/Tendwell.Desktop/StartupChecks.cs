namespace Tendwell.Desktop;

/// <summary>
/// What must hold before a window opens: a writable data folder and, when asked for, a writable screenshot file.
/// Each check gives one line saying what is wrong, or null.
/// </summary>
public static class StartupChecks
{
    /// <summary>Creates the data folder if needed and proves a file can be written in it.</summary>
    public static string? DataFolderProblem(string folder, bool fromOption)
    {
        var named = fromOption ? $"--data-dir {folder}" : $"the data folder {folder}";
        if (File.Exists(folder)) return $"{named} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"{named} cannot be created ({e.Message})";
        }
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{named} is not writable ({e.Message})";
        }
    }

    /// <summary>Proves the screenshot file can be written, without changing one that exists.</summary>
    public static string? ScreenshotProblem(string file)
    {
        var named = $"--screenshot {file}";
        var full = Path.GetFullPath(file);
        if (Directory.Exists(full)) return $"{named} is a folder, not a file";
        var folder = Path.GetDirectoryName(full);
        if (folder != null && !Directory.Exists(folder)) return $"{named} cannot be written: the folder {folder} does not exist";
        try
        {
            if (File.Exists(full)) { using (new FileStream(full, FileMode.Open, FileAccess.Write)) { } }
            else { using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { } }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{named} cannot be written ({e.Message})";
        }
    }
}
