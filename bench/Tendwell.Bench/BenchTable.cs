/*
 * Writes a finished BenchReport out as text: a header, a row per scene, a legend, then a verdict
 * per budget. Print gives Budget a filter for the scenes over each limit and a formatter for their
 * figure, and Budget makes one line of them. Window figures may be missing; such a scene shows
 * dashes and drops out of the window budgets. Being over a budget changes only the text: nothing
 * is thrown or returned.
 */
namespace Tendwell.Bench;

/// <summary>The table of a run, then one line per budget naming the scenes over it.</summary>
public static class BenchTable
{
    /// <summary>
    /// A limit itself still passes, as Print's filters test with a strict greater-than: a median
    /// ratio of exactly 1.10 is within, while 1.104 is over although its line then reads 1.10×.
    /// </summary>
    public const double RatioBudget = 1.10, SpreadBudget = 0.05;
    private const double EngineP99BudgetMs = 0.5, BuildBudgetMs = 50, FirstFrameBudgetMs = 1000, MemoryBudgetMb = 300;

    public static void Print(BenchReport report, TextWriter o)
    {
        // HeadlessRun.Measure sets Headless as its last step, so a scene that threw before then is
        // missing from the table and from the budgets.
        var ran = report.Scenes.Where(s => s.Headless).ToList();
        // Widths and order here must match the row's below, or the headings drift from their
        // figures.
        o.WriteLine($"{"scene",-24} {"p50 ms",7} {"p99 ms",7} {"alloc B/f",9} {"win B/f",7} {"load ms",7} {"load KB",7} {"build ms",8} {"draws",5} {"breaks",6} {"glyphs",6} " +
                    $"{"ratio",6} {"±",5} {"rounds",6} {"spread",6} {"win ms",7} {"win cpu",7} {"bare ms",7} {"bare cpu",8} {"peak MB",7}");
        foreach (var s in ran)
        {
            var w = s.Window;
            var load = s.Loads > 0 || s.LoadBytes > 0;
            // The ± column is half the interval's width: RatioLow 1.02 and RatioHigh 1.06 give
            // 0.020. Break causes are appended only when there are six, matching the six the
            // legend names.
            o.WriteLine($"{s.Scene,-24} {s.EngineP50Ms,7:0.000} {s.EngineP99Ms,7:0.000} {s.AllocatedBytesPerFrame,9:0.0} {F1(w?.AllocatedBytesPerFrame),7} " +
                        $"{(load ? s.LoadMs.ToString("0.0") : "-"),7} {(load ? (s.LoadBytes / 1024.0).ToString("0") : "-"),7} {s.BuildMs,8:0.00} {s.SpritesPerFrame,5} {N(w?.BatchBreaksPerFrame),6} {N(w?.GlyphsPerFrame),6} " +
                        $"{F(w?.RatioMedian),6} {(w == null ? "-" : ((w.RatioHigh - w.RatioLow) / 2).ToString("0.000")),5} {N(w?.Rounds),6} {F(w?.RatioSpread),6} {F(w?.SceneWallMs),7} {F(w?.SceneCpuMs),7} {F(w?.BareWallMs),7} {F(w?.BareCpuMs),8} {s.PeakMemoryMb,7:0.0}" +
                        (w is { BreakCauses.Length: 6 } ? $"  breaks {string.Join("/", w.BreakCauses)}" : "") +
                        (s.EndedIn != null ? $"  (ended in {s.EndedIn})" : ""));
        }
        if (ran.Any(s => s.Window != null))
            o.WriteLine($"ratio: window to bare, the median over the rounds of {report.FramesPerRound} frames a side (each side its median frame); " +
                        $"±: half its 95 % interval; rounds: at least {report.Rounds}, more until ± ≤ {WindowRun.IntervalTarget} " +
                        $"(at most {WindowRun.MaxRounds(report.Rounds)}); spread: the rounds' interquartile range; ms, cpu: wall and process CPU time per frame");
        o.WriteLine("draws: sprites a frame; breaks: texture, blend or clip changes in the window's frame (each ends a draw call; the bare loop has 0), " +
                    "by cause: switches to a page of small pictures/to a picture's own texture/to a font/to the plain texture/blends/clips; glyphs: text quads");
        o.WriteLine("alloc, win B/f: bytes a steady frame allocates headless and in the window; load: the loads a scene did by itself " +
                    "(the frames that asked for, built or switched scenes and the new scene's first frame, and a scene's frames before it moved on), their time and bytes in all");

        // With nothing measured the filters find nothing over, which would read as "all within";
        // these two flags make Budget print "not measured" instead.
        var any = ran.Count > 0;
        var windowed = ran.Any(s => s.Window != null);
        // Comparing a missing Window figure with a number gives false, so a scene without one
        // never reaches the formatter, which relies on Window being there.
        Budget(o, $"window ≤ {RatioBudget}× bare", windowed, ran.Where(s => s.Window?.RatioMedian > RatioBudget), s => $"{s.Window!.RatioMedian:0.00}×");
        Budget(o, $"window spread ≤ {SpreadBudget}", windowed, ran.Where(s => s.Window?.RatioSpread > SpreadBudget), s => $"{s.Window!.RatioSpread:0.000}");
        Budget(o, $"engine p99 ≤ {EngineP99BudgetMs} ms", any, ran.Where(s => s.EngineP99Ms > EngineP99BudgetMs), s => $"{s.EngineP99Ms:0.000} ms");
        // Allocating on either side lists the scene, so one shown with 0 B headless is there for
        // its window frames.
        Budget(o, "steady frames allocate nothing", any, ran.Where(s => s.AllocatedBytesPerFrame > 0 || s.Window?.AllocatedBytesPerFrame > 0),
            s => $"{s.AllocatedBytesPerFrame:0.#} B headless" + (s.Window is { } sw ? $", {sw.AllocatedBytesPerFrame:0.#} B in the window" : ""));
        Budget(o, $"build ≤ {BuildBudgetMs} ms", any, ran.Where(s => s.BuildMs > BuildBudgetMs), s => $"{s.BuildMs:0.0} ms");
        Budget(o, $"first window frame ≤ {FirstFrameBudgetMs} ms", windowed, ran.Where(s => s.Window?.StartupMs > FirstFrameBudgetMs), s => $"{s.Window!.StartupMs:0} ms");
        Budget(o, $"peak memory ≤ {MemoryBudgetMb} MB a scene", any, ran.Where(s => s.PeakMemoryMb > MemoryBudgetMb), s => $"{s.PeakMemoryMb:0} MB");
        static string F(double? v) => v.HasValue ? v.Value.ToString("0.000") : "-";
        static string N(int? v) => v.HasValue ? v.Value.ToString() : "-";
        static string F1(double? v) => v.HasValue ? v.Value.ToString("0.0") : "-";
    }

    private static void Budget(TextWriter o, string budget, bool measured, IEnumerable<SceneResult> over, Func<SceneResult, string> by)
    {
        var list = over.Select(s => $"{s.Scene} {by(s)}").ToList();
        o.WriteLine($"{budget}: " + (!measured ? "not measured" : list.Count == 0 ? "all within" : "over: " + string.Join(", ", list)));
    }
}
