using System.Runtime.InteropServices;

namespace Tendwell.Engine;

/// <summary>The two file-system questions .NET does not answer: a path's file type, and a folder's fsync.</summary>
internal static class PosixCalls
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28; // statx has one layout on every architecture
    private const int OpenReadOnly = 0x80000; // O_RDONLY | O_CLOEXEC; a folder opens read-only for its fsync

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int statx(int dirfd, string pathname, int flags, uint mask, [Out] byte[] statxbuf);

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int Open(string pathname, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);

    /// <summary>The file type bits of the path (links followed); null when the system cannot tell.</summary>
    public static int? FileType(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var buffer = new byte[256];
            if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return null;
            return BitConverter.ToUInt16(buffer, ModeOffset) & 0xF000;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    /// <summary>Makes a rename in <paramref name="folder"/> durable; false when that could not be done.</summary>
    public static bool SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var fd = Open(folder, OpenReadOnly);
            if (fd < 0) return false;
            var ok = Fsync(fd) == 0;
            Close(fd);
            return ok;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }
}
