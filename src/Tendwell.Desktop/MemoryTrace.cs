using System.Runtime.InteropServices;

namespace Tendwell.Desktop;

/// <summary>
/// With TENDWELL_MEMORY_TRACE set, a scripted play writes a line on standard error whenever resident memory passes a new high
/// by a few MB within a scene: what the managed heap, the C heap and the renderer's cache hold then. For finding what
/// a session's memory spikes are.
/// </summary>
internal static partial class MemoryTrace
{
    public static readonly bool On = Environment.GetEnvironmentVariable("TENDWELL_MEMORY_TRACE") is { Length: > 0 };
    private static long _high;
    private static string _scene = "";

    public static void Scene(string name)
    {
        if (!On) return;
        _scene = name;
        _high = 0;
        Sample("scene loaded", null);
    }

    public static void Sample(string where, RaylibRenderer? renderer)
    {
        if (!On) return;
        var rss = ResidentMb();
        if (rss < _high + 4 && where == "frame") return;
        _high = Math.Max(_high, rss);
        var gc = GC.GetGCMemoryInfo();
        Console.Error.WriteLine($"[memory] {_scene} {where}: rss {rss} MB, managed {GC.GetTotalMemory(false) >> 20} MB (committed {gc.TotalCommittedBytes >> 20} MB), " +
                                $"C heap {CHeapMb()} MB{(renderer != null ? ", " + renderer.CacheSummary : "")}");
    }

    public static void Note(string line)
    {
        if (On) Console.Error.WriteLine($"[memory] {_scene} {line}: rss {ResidentMb()} MB");
    }

    private static long ResidentMb()
    {
        try
        {
            var statm = File.ReadAllText("/proc/self/statm").Split(' ');
            return long.Parse(statm[1]) * Environment.SystemPageSize >> 20;
        }
        catch (Exception) { return -1; }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    private static long CHeapMb()
    {
        try
        {
            var m = MallInfo();
            return (long)((ulong)m.Uordblks + (ulong)m.Hblkhd) >> 20;
        }
        catch (Exception) { return -1; }
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 MallInfo();
}
