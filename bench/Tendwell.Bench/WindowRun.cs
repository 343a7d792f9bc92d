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
    public const int WarmUpFrames = 360;

    /// <summary>How closely the median ratio is to be known: half its 95 % interval.</summary>
    public const double IntervalTarget = 0.01;

    /// <summary>At most this many rounds, however wide the rounds spread.</summary>
    public static int MaxRounds(int rounds) => 4 * rounds;

    private static double HalfInterval(IReadOnlyList<double> ratios)
    {
        var (low, high) = Stats.MedianInterval(ratios);
        return (high - low) / 2;
    }

    public static void Measure(SceneResult r, int rounds, int framesPerRound, Action<LogEntry> log)
    {
        var opened = Stopwatch.GetTimestamp();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The renderer's thread count the app chooses, so the scene and the bare loop run as the app would.
        RendererThreads.Apply();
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
            engine.Scenes.SceneLoaded += _ => renderer.SceneChanged(); // as the app does
            GameContent.Register(engine);
            engine.Scenes.LoadImmediately(r.Scene);
            SceneFrame(engine, renderer);
            var startup = Stopwatch.GetElapsedTime(opened).TotalMilliseconds;

            using var bare = new BareLoop(renderer.Width, renderer.Height);
            var ratio = new List<double>(MaxRounds(rounds));
            var cpuRatio = new List<double>(MaxRounds(rounds));
            var scene = new List<Sample>(MaxRounds(rounds));
            var floor = new List<Sample>(MaxRounds(rounds));
            var frameMs = new double[Math.Max(framesPerRound, WarmUpFrames)];
            long sceneBytes = 0, sceneFrames = 0;
            var kinds = new SteadyFrames(engine, WarmUpFrames);
            Sample SceneHalf(int frames, bool counted) => Time(frames, frameMs, i =>
            {
                // The last frame of a scene half is the one the bare halves copy.
                recorder.Recording = i == frames - 1;
                kinds.BeforeStep();
                var switches = kinds.Switches;
                var a0 = GC.GetAllocatedBytesForCurrentThread();
                SceneFrame(engine, renderer);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - a0;
                // A load the scene does by itself, the frames before it moved on, and the warm-up of the scene it moved
                // on to are not steady frames.
                var kind = kinds.AfterStep();
                if (kinds.Switches != switches) (sceneBytes, sceneFrames) = (0, 0);
                if (kind == FrameKind.Steady && counted) { sceneBytes += bytes; sceneFrames++; }
                recorder.Recording = false;
            });
            Sample BareHalf(int frames) => Time(frames, frameMs, _ => bare.Frame(recorder.Corners, Width, Height));

            // Warm-up, not counted: pictures rasterised, caches and the JIT settled.
            SceneHalf(WarmUpFrames, false);
            BareHalf(WarmUpFrames);
            // The rounds asked for, then more until the median is known to ±IntervalTarget (or MaxRounds are run):
            // a loaded machine widens the rounds' spread, and more rounds narrow what the median can be.
            for (var round = 0; round < MaxRounds(rounds); round++)
            {
                if (round >= rounds && round % 10 == 0 && HalfInterval(ratio) <= IntervalTarget) break;
                // Every other round starts with the bare half, so neither side always follows the other.
                Sample s, b;
                if (round % 2 == 0) { s = SceneHalf(framesPerRound, true); b = BareHalf(framesPerRound); }
                else { b = BareHalf(framesPerRound); s = SceneHalf(framesPerRound, true); }
                scene.Add(s);
                floor.Add(b);
                ratio.Add(s.WallMs / b.WallMs);
                cpuRatio.Add(s.CpuMs / b.CpuMs);
            }
            var (low, high) = Stats.MedianInterval(ratio);

            var counts = renderer.LastFrameCounts;
            r.Window = new WindowResult
            {
                Rounds = ratio.Count,
                FramesPerRound = framesPerRound,
                RatioMedian = Stats.Median(ratio),
                RatioSpread = Stats.InterquartileRange(ratio),
                RatioLow = low,
                RatioHigh = high,
                RatioMin = ratio.Min(),
                RatioMax = ratio.Max(),
                CpuRatioMedian = Stats.Median(cpuRatio),
                SceneWallMs = Stats.Median(scene.Select(x => x.WallMs).ToArray()),
                SceneCpuMs = Stats.Median(scene.Select(x => x.CpuMs).ToArray()),
                BareWallMs = Stats.Median(floor.Select(x => x.WallMs).ToArray()),
                BareCpuMs = Stats.Median(floor.Select(x => x.CpuMs).ToArray()),
                StartupMs = startup,
                TextsPerFrame = recorder.TextsDrawn,
                RoundRatios = [.. ratio],
                AllocatedBytesPerFrame = sceneFrames > 0 ? sceneBytes / (double)sceneFrames : 0,
                BatchBreaksPerFrame = renderer.LastFrameCounts.BatchBreaks,
                GlyphsPerFrame = renderer.LastFrameCounts.Glyphs,
                BreakCauses = [counts.ToPages, counts.ToOwnTextures, counts.ToFonts, counts.ToPlain, counts.Blends, counts.Clips],
            };
            if (engine.Scenes.ActiveName != r.Scene) r.EndedIn = engine.Scenes.ActiveName;
        }
        finally
        {
            Raylib.CloseWindow();
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// A half's frame cost: the median of its frames' wall times (a frame the machine's other work stalled does not
    /// move it), and process CPU time per frame (every thread: the GL driver's too).
    /// </summary>
    private readonly record struct Sample(double WallMs, double CpuMs);

    private static Sample Time(int frames, double[] frameMs, Action<int> frame)
    {
        var cpu0 = Environment.CpuUsage.TotalTime;
        for (var i = 0; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            frame(i);
            frameMs[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        var cpu = (Environment.CpuUsage.TotalTime - cpu0).TotalMilliseconds;
        Array.Sort(frameMs, 0, frames);
        var median = frames % 2 == 1 ? frameMs[frames / 2] : (frameMs[frames / 2 - 1] + frameMs[frames / 2]) / 2;
        return new Sample(median, cpu / frames);
    }

    private static void SceneFrame(GameEngine engine, RaylibRenderer renderer)
    {
        engine.Step(1 / 60f);
        BareLoop.Present(renderer.Target.Texture, Width, Height);
    }

    internal sealed class SilentAudio : IAudioOutput
    {
        public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop) => null;
    }
}
