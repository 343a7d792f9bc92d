using System.Runtime.InteropServices;

namespace Tendwell.Desktop;

/// <summary>
/// Gives the C heap's free pages back to the system. The software renderer keeps textures on that heap, and glibc
/// keeps what they freed for later, so a session that has passed through many scenes would stay at its peak.
/// </summary>
public static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Blocks this large and larger (a texture, a raster, a font atlas) are mapped on their own and given back the
    /// moment they are freed. Left to itself glibc raises that bound to the largest block freed so far, so after the
    /// first background each raster came from the heap and what it freed stayed until the next trim.
    /// </summary>
    public const int LargeBlock = 256 << 10;

    /// <summary>Sets the C library's heap up for a session of large, short-lived blocks (glibc); elsewhere does nothing.</summary>
    public static void Configure()
    {
        if (_unavailable) return;
        try
        {
            MallOpt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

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

    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);
}
