namespace Tendwell.Desktop;

/// <summary>
/// One running app per data folder: a second start on the same folder would save over the first one's progress with
/// the store it loaded. The lock is the system's file lock on "instance.lock" in the folder, held while the process
/// lives, so a process that died leaves nothing that blocks the next start.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream _held;

    private InstanceLock(FileStream held) => _held = held;

    /// <summary>Takes the folder's lock; null and one line saying why when another process holds it or it cannot be had.</summary>
    public static InstanceLock? TryTake(string folder, out string? problem)
    {
        var path = Path.Combine(folder, FileName);
        problem = null;
        try
        {
            // FileShare.None is an exclusive flock on Unix, released by the system when the process ends.
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
        }
        catch (IOException) when (File.Exists(path))
        {
            problem = $"Tendwell is already running with the data folder {folder}; this start ends and changes nothing";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {folder} cannot be locked for this start ({e.Message})";
        }
        return null;
    }

    public void Dispose() => _held.Dispose();
}
