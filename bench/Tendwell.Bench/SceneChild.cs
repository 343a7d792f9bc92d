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
                WindowRun.Measure(r, rounds, framesPerRound, Log);
            }
        }
        catch (Exception e)
        {
            r.Error = $"{e.GetType().Name}: {FirstLine(e.Message)}";
        }
        Report(r);
        return 0;
    }

    /// <summary>Opens and closes a window; prints "ok" or what went wrong.</summary>
    public static int ProbeWindow()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        Raylib_cs.Raylib.InitWindow(64, 64, "Tendwell bench");
        var ready = Raylib_cs.Raylib.IsWindowReady();
        if (ready) Raylib_cs.Raylib.CloseWindow();
        Console.Out.WriteLine(ResultPrefix + (ready ? "ok" : "no window could be opened"));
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
