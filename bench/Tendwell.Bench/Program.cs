using System.Text.Json;
using Tendwell.Engine.Headless;
using Tendwell.Game;

namespace Tendwell.Bench;

/// <summary>
/// Frame cost of every registered scene, each in a process of its own: headless (the engine's own work) and, with
/// a display, in the window beside a bare loop drawing the same quads. Prints a table and writes JSON.
/// </summary>
public static class Program
{
    private const string Usage =
        "usage: Tendwell.Bench [--scene NAME]... [--frames N] [--rounds N] [--round-frames N] [--out FILE] [--headless] | --idle [SECONDS] | --session [PASSES]";

    public static int Main(string[] args)
    {
        var frames = 600;
        // At least 60 rounds of 15 frames a side, each side's cost the median of its frames; more while the median
        // ratio's interval is wider than ±0.01, so that a 2 % difference shows.
        var rounds = 60;
        var framesPerRound = 15;
        double? idle = null, idleChild = null;
        int? session = null;
        var chooseThreads = true;
        var output = "bench-results.json";
        var window = true;
        string? oneScene = null;
        var chosen = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            int? Count() => i + 1 < args.Length && int.TryParse(args[++i], out var n) && n > 0 ? n : null;
            switch (args[i])
            {
                case "--frames" when Count() is { } n: frames = n; break;
                case "--rounds" when Count() is { } n: rounds = n; break;
                case "--round-frames" when Count() is { } n: framesPerRound = n; break;
                case "--out" when i + 1 < args.Length: output = args[++i]; break;
                case "--scene" when i + 1 < args.Length: chosen.Add(args[++i]); break;
                case "--headless": window = false; break;
                case "--one-scene" when i + 1 < args.Length: oneScene = args[++i]; break; // a scene's own process
                case "--probe-window": return SceneChild.ProbeWindow();
                case "--idle":
                    idle = i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var sec) && sec > 0 ? sec : 20;
                    if (i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out _)) i++;
                    break;
                case "--idle-child" when i + 1 < args.Length && double.TryParse(args[++i], System.Globalization.CultureInfo.InvariantCulture, out var s):
                    idleChild = s; break; // the idle hub's own process
                case "--no-thread-choice": chooseThreads = false; break;
                case "--session":
                    session = i + 1 < args.Length && int.TryParse(args[i + 1], out var passes) && passes > 0 ? passes : 3;
                    if (i + 1 < args.Length && int.TryParse(args[i + 1], out _)) i++;
                    break;
                default: Console.Error.WriteLine(Usage); return 2;
            }
        }
        if (oneScene != null) return SceneChild.Run(oneScene, frames, rounds, framesPerRound, window);
        if (idleChild is { } childSeconds) return IdleRun.Child(childSeconds, chooseThreads);
        if (session is { } sessionPasses)
        {
            if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) { Console.WriteLine("no display: the session needs a window"); return 1; }
            return SessionRun.Measure(sessionPasses, Console.Out);
        }
        if (idle is { } idleSeconds)
        {
            if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) { Console.WriteLine("no display: the idle hub needs a window"); return 1; }
            Console.Error.WriteLine($"the idle hub, twice: about {2 * (idleSeconds + 8) / 60:0.0} min");
            return IdleRun.Compare(idleSeconds, Console.Out).Count == 2 ? 0 : 1;
        }

        // What a bare frame costs in the window here: how long the window rounds will take.
        var frameMs = 5.0;
        double probed = 0;
        if (window && Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            Console.WriteLine("no display: window measurements skipped");
            window = false;
        }
        else if (window && SceneProcess.WindowProblem(out probed) is { } problem)
        {
            Console.WriteLine($"{problem}: window measurements skipped");
            window = false;
        }
        else if (window && probed > 0) frameMs = probed;
        var registered = SceneNames();
        var scenes = new List<string>();
        foreach (var name in chosen.Count > 0 ? chosen : registered)
        {
            if (registered.Contains(name)) scenes.Add(name);
            else Console.WriteLine($"{name}: unknown scene, skipped");
        }

        var results = new List<SceneResult>();
        // Generous: a frame of the slowest scene on a loaded machine, for every frame asked for, and start-up.
        var windowFrames = window ? 2 * (rounds * framesPerRound + WindowRun.WarmUpFrames) : 0;
        var mostWindowFrames = window ? 2 * (WindowRun.MaxRounds(rounds) * framesPerRound + WindowRun.WarmUpFrames) : 0;
        // A scene that moves on runs on until the scene it ends in has its frames.
        var mostHeadlessFrames = 4 * (frames + HeadlessRun.WarmUpFrames);
        var limit = TimeSpan.FromSeconds(60 + 0.05 * mostHeadlessFrames + Math.Max(0.05, 0.004 * frameMs) * mostWindowFrames);
        // A first guess (start-up, headless frames, window frames at what the probe's bare frames took, a scene's frame
        // a little more), then what the scenes so far took.
        var windowSeconds = 0.0015 * frameMs;
        var guess = 2 + 0.001 * (frames + HeadlessRun.WarmUpFrames) + (window ? 3 + windowSeconds * windowFrames : 0);
        var most = 2 + 0.001 * mostHeadlessFrames + (window ? 3 + windowSeconds * mostWindowFrames : 0);
        Console.Error.WriteLine($"{scenes.Count} scenes, each in its own process{(window ? ", headless and in the window" : ", headless")}: " +
                                $"about {Minutes(guess * scenes.Count)}" +
                                (window ? $", up to {Minutes(most * scenes.Count)} if the rounds spread widely (a bare window frame takes {frameMs:0.0} ms here)" : ""));
        var run = System.Diagnostics.Stopwatch.StartNew();
        foreach (var scene in scenes)
        {
            var perScene = results.Count > 0 ? run.Elapsed.TotalSeconds / results.Count : guess;
            Console.Error.WriteLine($"measuring {scene} ({results.Count + 1}/{scenes.Count}), about {Minutes(perScene * (scenes.Count - results.Count))} left");
            var childArgs = new List<string>
            {
                "--frames", $"{frames}", "--rounds", $"{rounds}", "--round-frames", $"{framesPerRound}",
            };
            if (!window) childArgs.Add("--headless");
            var r = SceneProcess.Run(scene, childArgs, limit, line => Console.Error.WriteLine($"  {scene}: {line}"));
            results.Add(r);
            if (r.Window is { } w)
                Console.Error.WriteLine($"  {scene}: ratio {w.RatioMedian:0.000} ±{(w.RatioHigh - w.RatioLow) / 2:0.000} over {w.Rounds} rounds, " +
                                        $"spread {w.RatioSpread:0.000}, {w.BatchBreaksPerFrame} breaks");
            if (r.Error != null) Console.WriteLine($"{scene}: failed: {r.Error}");
            if (r.LoggedErrors > 0) Console.WriteLine($"{scene}: {r.LoggedErrors} errors logged, the first: {r.FirstLoggedError}");
            if (r.WindowSkipped != null && window)
            {
                // A display that cannot open one window will not open the next.
                Console.WriteLine($"{scene}: {r.WindowSkipped}: window measurements skipped");
                window = false;
            }
        }
        Console.Error.WriteLine($"measured in {Minutes(run.Elapsed.TotalSeconds)}");

        var report = new BenchReport(DateTime.UtcNow.ToString("o"), frames, rounds, framesPerRound, Environment.ProcessorCount,
            results.Count > 0 ? results.Max(r => r.PeakMemoryMb) : 0, results);
        BenchTable.Print(report, Console.Out);
        File.WriteAllText(output, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
        Console.WriteLine($"written {output}");
        return 0;
    }

    private static string Minutes(double seconds) => seconds < 90 ? $"{seconds:0} s" : $"{seconds / 60:0.0} min";

    private static List<string> SceneNames()
    {
        var engine = new HeadlessHost().CreateEngine();
        GameContent.Register(engine);
        return engine.Scenes.RegisteredNames.Order(StringComparer.Ordinal).ToList();
    }
}
