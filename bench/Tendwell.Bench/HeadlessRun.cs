using System.Diagnostics;
using Tendwell.Engine.Headless;
using Tendwell.Game;

namespace Tendwell.Bench;

/// <summary>The engine's own work per frame, with a renderer that only counts.</summary>
public static class HeadlessRun
{
    /// <summary>The screen rectangle a sprite draw covers (its unit square through the transform).</summary>
    private static Tendwell.Engine.Rect Bounds(System.Numerics.Matrix3x2 m)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[]
        {
            System.Numerics.Vector2.Transform(new(0, 0), m), System.Numerics.Vector2.Transform(new(1, 0), m),
            System.Numerics.Vector2.Transform(new(0, 1), m), System.Numerics.Vector2.Transform(new(1, 1), m),
        };
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners) { x0 = MathF.Min(x0, c.X); y0 = MathF.Min(y0, c.Y); x1 = MathF.Max(x1, c.X); y1 = MathF.Max(y1, c.Y); }
        return new Tendwell.Engine.Rect(x0, y0, x1 - x0, y1 - y0);
    }

    public static SceneResult Measure(string scene, int frames)
    {
        var started = Stopwatch.GetTimestamp();
        var host = new HeadlessHost();
        var engine = host.CreateEngine();
        GameContent.Register(engine);
        engine.Scenes.LoadImmediately(scene);
        engine.Step(1 / 60f);
        var firstFrame = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        // Build again: the art is cached now.
        engine.Scenes.LoadImmediately(scene);
        var build = engine.Scenes.LastBuildMilliseconds;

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
        // One more frame with the draws kept: the bare loop draws quads of the same sizes in the same places.
        host.RecordSprites = true;
        engine.Step(1 / 60f);
        var quads = host.LastFrameSprites.Select(d => Bounds(d.Transform)).ToList();
        host.RecordSprites = false;
        return new SceneResult
        {
            Scene = scene,
            EngineP50Ms = times[frames / 2],
            EngineP99Ms = times[Math.Min(frames - 1, (int)(frames * 0.99))],
            AllocatedBytesPerFrame = allocated / (double)frames,
            BuildMs = build,
            SpritesPerFrame = host.SpritesDrawn,
            FirstFrameMs = firstFrame,
            Quads = quads,
        };
    }
}
