using System.Diagnostics;
using System.Text.Json;
using Tendwell.Engine;

namespace Tendwell.Bench;

/// <summary>
/// The work of one scene's own process: headless, then in the window. Its peak memory is what that one scene needs,
/// the game's statics start fresh, and a scene that throws or crashes takes only its own process down.
/// </summary>
public static class SceneChild
{
    /// <summary>Marks the one line of standard output the parent reads back (the GL driver may print too).</summary>
    public const string ResultPrefix = "bench-result: ";
    /// <summary>Marks a line telling the parent how far the work is.</summary>
    public const string ProgressPrefix = "bench-progress: ";

    public static int Run(string scene, int frames, int rounds, int framesPerRound, bool window)
    {
        var r = new SceneResult { Scene = scene };
        void Log(LogEntry e)
        {
            if (e.Level != LogLevel.Error) return;
            if (r.LoggedErrors++ == 0) r.FirstLoggedError = FirstLine(e.Message);
        }
        try
        {
            HeadlessRun.Measure(r, frames, Log);
            if (window)
            {
                Report(r); // kept should the window take the process down
                WindowRun.Measure(r, rounds, framesPerRound, Log, line =>
                {
                    Console.Out.WriteLine(ProgressPrefix + line);
                    Console.Out.Flush();
                });
            }
        }
        catch (Exception e)
        {
            r.Error = $"{e.GetType().Name}: {FirstLine(e.Message)}";
        }
        Report(r);
        return 0;
    }

    /// <summary>
    /// Opens a window as the scenes' runs do and times the bare loop's frames in it (a few full-window quads, about a
    /// scene's fill); prints "ok MS" (milliseconds a frame), or what went wrong.
    /// </summary>
    public static int ProbeWindow()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        Desktop.RendererThreads.Apply();
        Raylib_cs.Raylib.InitWindow(WindowRun.Width, WindowRun.Height, "Tendwell bench");
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Console.Out.WriteLine(ResultPrefix + "no window could be opened");
            return 0;
        }
        double ms;
        using (var bare = new BareLoop(WindowRun.Width, WindowRun.Height))
        {
            var corners = new List<System.Numerics.Vector2>();
            for (var i = 0; i < 4; i++)
                corners.AddRange([new(0, 0), new(0, WindowRun.Height), new(WindowRun.Width, WindowRun.Height), new(WindowRun.Width, 0)]);
            for (var i = 0; i < 10; i++) bare.Frame(corners, null, WindowRun.Width, WindowRun.Height);
            var clock = Stopwatch.StartNew();
            const int frames = 40;
            for (var i = 0; i < frames; i++) bare.Frame(corners, null, WindowRun.Width, WindowRun.Height);
            ms = clock.Elapsed.TotalMilliseconds / frames;
        }
        Raylib_cs.Raylib.CloseWindow();
        Console.Out.WriteLine(ResultPrefix + "ok " + ms.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    private static void Report(SceneResult r)
    {
        r.PeakMemoryMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.Out.WriteLine(ResultPrefix + JsonSerializer.Serialize(r));
        Console.Out.Flush();
    }

    public static string FirstLine(string text)
    {
        var line = text.AsSpan().TrimStart();
        var end = line.IndexOfAny('\r', '\n');
        return (end < 0 ? line : line[..end]).ToString();
    }
}
