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
        "usage: Tendwell.Bench [--scene NAME]... [--frames N] [--rounds N] [--round-frames N] [--out FILE] [--headless]";

    public static int Main(string[] args)
    {
        var frames = 600;
        var rounds = 120;
        var framesPerRound = 5;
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
                default: Console.Error.WriteLine(Usage); return 2;
            }
        }
        if (oneScene != null) return SceneChild.Run(oneScene, frames, rounds, framesPerRound, window);

        if (window && Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            Console.WriteLine("no display: window measurements skipped");
            window = false;
        }
        else if (window && SceneProcess.WindowProblem() is { } problem)
        {
            Console.WriteLine($"{problem}: window measurements skipped");
            window = false;
        }
        var registered = SceneNames();
        var scenes = new List<string>();
        foreach (var name in chosen.Count > 0 ? chosen : registered)
        {
            if (registered.Contains(name)) scenes.Add(name);
            else Console.WriteLine($"{name}: unknown scene, skipped");
        }

        var results = new List<SceneResult>();
        // Generous: a frame of the slowest scene on a loaded machine, for every frame asked for, and start-up.
        var limit = TimeSpan.FromSeconds(60 + 0.05 * (frames + 120 + (window ? 2 * (rounds * framesPerRound + WindowRun.WarmUpFrames) : 0)));
        foreach (var scene in scenes)
        {
            Console.Error.WriteLine($"measuring {scene} ({results.Count + 1}/{scenes.Count})");
            var childArgs = new List<string>
            {
                "--frames", $"{frames}", "--rounds", $"{rounds}", "--round-frames", $"{framesPerRound}",
            };
            if (!window) childArgs.Add("--headless");
            var r = SceneProcess.Run(scene, childArgs, limit);
            results.Add(r);
            if (r.Error != null) Console.WriteLine($"{scene}: failed: {r.Error}");
            if (r.LoggedErrors > 0) Console.WriteLine($"{scene}: {r.LoggedErrors} errors logged, the first: {r.FirstLoggedError}");
            if (r.WindowSkipped != null && window)
            {
                // A display that cannot open one window will not open the next.
                Console.WriteLine($"{scene}: {r.WindowSkipped}: window measurements skipped");
                window = false;
            }
        }

        var report = new BenchReport(DateTime.UtcNow.ToString("o"), frames, rounds, framesPerRound, Environment.ProcessorCount,
            results.Count > 0 ? results.Max(r => r.PeakMemoryMb) : 0, results);
        BenchTable.Print(report, Console.Out);
        File.WriteAllText(output, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
        Console.WriteLine($"written {output}");
        return 0;
    }

    private static List<string> SceneNames()
    {
        var engine = new HeadlessHost().CreateEngine();
        GameContent.Register(engine);
        return engine.Scenes.RegisteredNames.Order(StringComparer.Ordinal).ToList();
    }
}
