using System.Diagnostics;
using System.Text.Json;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game;

namespace Tendwell.Bench;

/// <summary>
/// Frame cost of every registered scene: headless (the engine's own work) and, with a display, in the window
/// beside a bare loop drawing the same textured quads. Prints a table and writes JSON.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var frames = 600;
        var output = "bench-results.json";
        var window = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i]); break;
                case "--out" when i + 1 < args.Length: output = args[++i]; break;
                case "--headless": window = false; break;
                default: Console.Error.WriteLine("usage: Tendwell.Bench [--frames N] [--out FILE] [--headless]"); return 2;
            }
        }

        var results = new List<SceneResult>();
        foreach (var scene in SceneNames())
        {
            var r = HeadlessRun.Measure(scene, frames);
            results.Add(r);
        }
        if (window) WindowRun.MeasureAll(results, frames);

        var report = new BenchReport(
            DateTime.UtcNow.ToString("o"), frames, Environment.ProcessorCount,
            Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), results);
        Print(report);
        File.WriteAllText(output, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
        Console.WriteLine($"written {output}");
        return 0;
    }

    private static List<string> SceneNames()
    {
        var host = new HeadlessHost();
        var engine = host.CreateEngine();
        GameContent.Register(engine);
        return engine.Scenes.RegisteredNames.Order(StringComparer.Ordinal).ToList();
    }

    private static void Print(BenchReport r)
    {
        Console.WriteLine($"{"scene",-24} {"p50 ms",8} {"p99 ms",8} {"alloc B/f",10} {"build ms",9} {"draws",6} {"win ms",8} {"bare ms",8} {"ratio",6}");
        foreach (var s in r.Scenes)
        {
            Console.WriteLine($"{s.Scene,-24} {s.EngineP50Ms,8:0.000} {s.EngineP99Ms,8:0.000} {s.AllocatedBytesPerFrame,10:0.0} {s.BuildMs,9:0.00} {s.SpritesPerFrame,6} " +
                              $"{Fmt(s.WindowFrameMs),8} {Fmt(s.BareLoopFrameMs),8} {Fmt(s.WindowToBareRatio),6}");
        }
        var first = r.Scenes.Count > 0 ? r.Scenes[0] : null;
        if (first != null)
            Console.WriteLine($"first frame: headless {first.FirstFrameMs:0.0} ms, window {Fmt(first.WindowStartupMs)} ms (from opening it)");
        Console.WriteLine($"peak memory {r.PeakMemoryMb:0.0} MB");
        static string Fmt(double? v) => v.HasValue ? v.Value.ToString("0.000") : "-";
    }
}
