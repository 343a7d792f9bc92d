using System.Diagnostics;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game;

namespace Tendwell.Bench;

/// <summary>The engine's own work per frame, with a renderer that only counts.</summary>
public static class HeadlessRun
{
    public static void Measure(SceneResult r, int frames, Action<LogEntry> log)
    {
        var started = Stopwatch.GetTimestamp();
        var host = new HeadlessHost();
        var engine = host.CreateEngine();
        engine.Log.Written += log;
        GameContent.Register(engine);
        engine.Scenes.LoadImmediately(r.Scene);
        engine.Step(1 / 60f);
        r.FirstFrameMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        // Build again: the art is cached now.
        engine.Scenes.LoadImmediately(r.Scene);
        r.BuildMs = engine.Scenes.LastBuildMilliseconds;

        for (var i = 0; i < 120; i++) engine.Step(1 / 60f);
        var times = new double[frames];
        long allocated = 0;
        for (var i = 0; i < frames; i++)
        {
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            engine.Step(1 / 60f);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - a0;
        }
        Array.Sort(times);
        r.EngineP50Ms = times[frames / 2];
        r.EngineP99Ms = times[Math.Min(frames - 1, (int)(frames * 0.99))];
        r.AllocatedBytesPerFrame = allocated / (double)frames;
        r.SpritesPerFrame = host.SpritesDrawn;
        if (engine.Scenes.ActiveName != r.Scene) r.EndedIn = engine.Scenes.ActiveName;
        r.Headless = true;
    }
}
