using System.Diagnostics;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game;

namespace Tendwell.Bench;

/// <summary>The engine's own work per frame, with a renderer that only counts.</summary>
public static class HeadlessRun
{
    /// <summary>Frames run before measuring: the scene's opening moves (a round that starts after 2 s) are behind it.</summary>
    public const int WarmUpFrames = 360;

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

        // A scene that loads the next does it on its own clock: the frames that ask for, build or switch scenes, and the
        // first frame of the new scene (its components start), are that load's figure, whenever they fall; so are the
        // frames of a scene before it moved on.
        var steady = new List<double>(frames);
        long steadyBytes = 0, loadBytes = 0;
        double loadMs = 0;
        var kinds = new SteadyFrames(engine, WarmUpFrames);
        // A scene that moves on is measured after the same warm-up in the scene it ends in: run on until it has its frames.
        for (var i = 0; steady.Count < frames && i < 4 * (WarmUpFrames + frames); i++)
        {
            kinds.BeforeStep();
            var switches = kinds.Switches;
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            engine.Step(1 / 60f);
            var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - a0;
            var kind = kinds.AfterStep();
            if (kinds.Switches != switches)
            {
                // The scene moved on: its frames until then (a splash waiting for services, starting the ads) were that load's.
                foreach (var f in steady) loadMs += f;
                loadBytes += steadyBytes;
                steady.Clear();
                steadyBytes = 0;
                r.AllocatingFrames = 0;
            }
            switch (kind)
            {
                case FrameKind.Load:
                    loadMs += ms;
                    loadBytes += bytes;
                    break;
                case FrameKind.Steady:
                    steady.Add(ms);
                    steadyBytes += bytes;
                    if (bytes > 0) r.AllocatingFrames++;
                    break;
            }
        }
        r.Loads = kinds.Switches;
        var times = steady.Order().ToArray();
        if (times.Length > 0)
        {
            r.EngineP50Ms = times[times.Length / 2];
            r.EngineP99Ms = times[Math.Min(times.Length - 1, (int)(times.Length * 0.99))];
            r.AllocatedBytesPerFrame = steadyBytes / (double)times.Length;
        }
        r.SteadyFrames = times.Length;
        r.LoadMs = loadMs;
        r.LoadBytes = loadBytes;
        r.SpritesPerFrame = host.SpritesDrawn;
        if (engine.Scenes.ActiveName != r.Scene) r.EndedIn = engine.Scenes.ActiveName;
        r.Headless = true;
    }
}
