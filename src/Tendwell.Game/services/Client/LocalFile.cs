using System.Runtime.InteropServices;

namespace TolvaneSDK;

/// <summary>
/// What kind of thing a path names, found without opening it: opening a named pipe for reading waits for a writer,
/// and a device such as /dev/zero never ends, so only a regular file is read.
/// </summary>
internal static class LocalFile
{
    public enum Kind { Missing, Regular, Folder, Other }

    public static Kind Of(string path)
    {
        if (Directory.Exists(path)) return Kind.Folder;
        if (!File.Exists(path)) return Kind.Missing;
        if (!OperatingSystem.IsLinux()) return Kind.Regular;
        return UnixType(path) is { } mode && mode != RegularType ? Kind.Other : Kind.Regular;
    }

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28; // statx has one layout on every architecture
    private const int TypeMask = 0xF000, RegularType = 0x8000;

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int statx(int dirfd, string pathname, int flags, uint mask, [Out] byte[] statxbuf);

    // The file type bits of the path (links followed); null when the system cannot tell us.
    private static int? UnixType(string path)
    {
        try
        {
            var buffer = new byte[256];
            if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return null;
            return BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }
}
