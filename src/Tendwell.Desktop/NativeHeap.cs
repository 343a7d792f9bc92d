using System.Runtime.InteropServices;

namespace Tendwell.Desktop;

/// <summary>
/// Gives the C heap's free pages back to the system. The software renderer keeps textures on that heap, and glibc
/// keeps what they freed for later, so a session that has passed through many scenes would stay at its peak.
/// </summary>
public static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns free heap memory to the system where the C library can (glibc); elsewhere does nothing.</summary>
    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true; // another C library (musl): nothing to trim this way
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
