using System.Diagnostics;
using Raylib_cs;
using Tendwell.Desktop;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tendwell.Bench;

/// <summary>
/// One scene in the window beside the bare loop drawing the quads the scene drew, in many short interleaved rounds of
/// equal frame counts after a warm-up, so that both halves of a round see the same load on the machine and a burst
/// of it spoils a round, not the result.
/// </summary>
public static class WindowRun
{
    private const int Width = 540, Height = 960;
    public const int WarmUpFrames = 60;

    public static void Measure(SceneResult r, int rounds, int framesPerRound, Action<LogEntry> log)
    {
        var opened = Stopwatch.GetTimestamp();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Tendwell bench");
        if (!Raylib.IsWindowReady()) { r.WindowSkipped = "no window could be opened"; return; }
        var data = Directory.CreateTempSubdirectory("tendwell-bench-").FullName;
        try
        {
            Raylib.SetTargetFPS(0);
            var assetsRoot = DirectoryAssetSource.Locate();
            var assets = new DirectoryAssetSource(assetsRoot);
            using var renderer = new RaylibRenderer(assets, Path.Combine(assetsRoot, "fonts", "Quicksand-Bold.ttf"));
            var recorder = new RecordingRenderer(renderer);
            var platform = new DesktopPlatform(data, renderer) { Viewport = Letterbox.Compute(Width, Height) };
            var engine = new GameEngine(new EngineServices
            {
                Renderer = recorder, Audio = new SilentAudio(), Input = platform, Platform = platform, Assets = assets,
            });
            engine.Log.Written += log;
            renderer.Warn = engine.Log.Warn;
            GameContent.Register(engine);
            engine.Scenes.LoadImmediately(r.Scene);
            SceneFrame(engine, renderer);
            var startup = Stopwatch.GetElapsedTime(opened).TotalMilliseconds;

            using var bare = new BareLoop(renderer.Width, renderer.Height);
            var ratio = new double[rounds];
            var cpuRatio = new double[rounds];
            var scene = new Sample[rounds];
            var floor = new Sample[rounds];
            Sample SceneHalf(int frames) => Time(frames, i =>
            {
                // The last frame of a scene half is the one the bare halves copy.
                recorder.Recording = i == frames - 1;
                SceneFrame(engine, renderer);
                recorder.Recording = false;
            });
            Sample BareHalf(int frames) => Time(frames, _ => bare.Frame(recorder.Corners, Width, Height));

            // Warm-up, not counted: pictures rasterised, caches and the JIT settled.
            SceneHalf(WarmUpFrames);
            BareHalf(WarmUpFrames);
            for (var round = 0; round < rounds; round++)
            {
                // Every other round starts with the bare half, so neither side always follows the other.
                Sample s, b;
                if (round % 2 == 0) { s = SceneHalf(framesPerRound); b = BareHalf(framesPerRound); }
                else { b = BareHalf(framesPerRound); s = SceneHalf(framesPerRound); }
                scene[round] = s;
                floor[round] = b;
                ratio[round] = s.WallMs / b.WallMs;
                cpuRatio[round] = s.CpuMs / b.CpuMs;
            }

            r.Window = new WindowResult
            {
                Rounds = rounds,
                FramesPerRound = framesPerRound,
                RatioMedian = Stats.Median(ratio),
                RatioSpread = Stats.InterquartileRange(ratio),
                RatioMin = ratio.Min(),
                RatioMax = ratio.Max(),
                CpuRatioMedian = Stats.Median(cpuRatio),
                SceneWallMs = Stats.Median(scene.Select(x => x.WallMs).ToArray()),
                SceneCpuMs = Stats.Median(scene.Select(x => x.CpuMs).ToArray()),
                BareWallMs = Stats.Median(floor.Select(x => x.WallMs).ToArray()),
                BareCpuMs = Stats.Median(floor.Select(x => x.CpuMs).ToArray()),
                StartupMs = startup,
                TextsPerFrame = recorder.TextsDrawn,
                RoundRatios = ratio,
            };
            if (engine.Scenes.ActiveName != r.Scene) r.EndedIn = engine.Scenes.ActiveName;
        }
        finally
        {
            Raylib.CloseWindow();
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Wall and process CPU time per frame (the CPU time counts every thread: the GL driver's too).</summary>
    private readonly record struct Sample(double WallMs, double CpuMs);

    private static Sample Time(int frames, Action<int> frame)
    {
        var cpu0 = Environment.CpuUsage.TotalTime;
        var t0 = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) frame(i);
        var wall = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        var cpu = (Environment.CpuUsage.TotalTime - cpu0).TotalMilliseconds;
        return new Sample(wall / frames, cpu / frames);
    }

    private static void SceneFrame(GameEngine engine, RaylibRenderer renderer)
    {
        engine.Step(1 / 60f);
        BareLoop.Present(renderer.Target.Texture, Width, Height);
    }

    private sealed class SilentAudio : IAudioOutput
    {
        public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop) => null;
    }
}
