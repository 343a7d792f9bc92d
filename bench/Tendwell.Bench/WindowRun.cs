using System.Diagnostics;
using Raylib_cs;
using Tendwell.Desktop;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tendwell.Bench;

/// <summary>
/// One scene in the window beside the bare loop drawing the quads the scene drew, in many short rounds after a
/// warm-up. A round alternates scene and bare frames one by one, so both sides see the same load on the machine
/// to the frame, and a burst of it moves a frame of each side, not one side's half of a round.
/// </summary>
public static class WindowRun
{
    public const int Width = 540, Height = 960;
    public const int WarmUpFrames = 360;
    public const int Seed = 1;

    /// <summary>How closely the median ratio is to be known: half its 95 % interval.</summary>
    public const double IntervalTarget = 0.01;

    /// <summary>At most this many rounds, however wide the rounds spread.</summary>
    public static int MaxRounds(int rounds) => 4 * rounds;

    /// <summary>Times the rounds start again after the scene moved on during them; past that they go on as they are.</summary>
    public const int MaxRestarts = 3;

    private static double HalfInterval(IReadOnlyList<double> ratios)
    {
        var (low, high) = Stats.MedianInterval(ratios);
        return (high - low) / 2;
    }

    /// <param name="progress">Told every few rounds how far the rounds are.</param>
    public static void Measure(SceneResult r, int rounds, int framesPerRound, Action<LogEntry> log, Action<string> progress)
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
            // Every frame drawn whole, as when everything on the screen moves: what the bare loop's frames are set against.
            using var renderer = new RaylibRenderer(assets, Path.Combine(assetsRoot, "fonts", "Quicksand-Bold.ttf")) { PartialRedraw = false };
            var recorder = new RecordingRenderer(renderer);
            var platform = new DesktopPlatform(data, renderer) { Viewport = Letterbox.Compute(Width, Height) };
            var engine = new GameEngine(new EngineServices
            {
                Renderer = recorder, Audio = new SilentAudio(), Input = platform, Platform = platform, Assets = assets,
                // One seed: each run draws the same patient and the same layout, so two runs measure the same frames.
                RandomSeed = WindowRun.Seed,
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
            var sceneMs = new double[Math.Max(framesPerRound, WarmUpFrames)];
            var bareMs = new double[sceneMs.Length];
            long sceneBytes = 0, sceneFrames = 0;
            var kinds = new SteadyFrames(engine, WarmUpFrames);
            void SceneStep(bool counted)
            {
                // Every scene frame is kept, and a bare frame draws the quads of the scene frame before it: a scene
                // that moves (a splash, an intro) is set against the same quads frame by frame, not its round's first.
                recorder.Recording = true;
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
            }
            void BareStep(bool _) => bare.Frame(recorder.Corners, recorder.Pictures, Width, Height);

            // Warm-up, not counted: pictures rasterised, caches and the JIT settled.
            Interleaved(WarmUpFrames, sceneMs, bareMs, _ => SceneStep(false), BareStep);
            // The rounds asked for, then more until the median is known to ±IntervalTarget (or MaxRounds are run):
            // a loaded machine widens the rounds' spread, and more rounds narrow what the median can be.
            var every = Math.Max(1, rounds / 6);
            Action<bool> countedScene = _ => SceneStep(true), bareStep = BareStep;
            var restarts = 0;
            for (var round = 0; round < MaxRounds(rounds); round++)
            {
                if (round >= rounds && round % 10 == 0 && HalfInterval(ratio) <= IntervalTarget) break;
                var switches = kinds.Switches;
                var (s, b) = Interleaved(framesPerRound, sceneMs, bareMs, countedScene, bareStep);
                if (kinds.Switches != switches && restarts < MaxRestarts)
                {
                    // The scene moved on by itself: the rounds so far measured the scene before, and this one both.
                    // The scene it moved on to is measured after the same warm-up, as one that moves on sooner is.
                    restarts++;
                    ratio.Clear(); cpuRatio.Clear(); scene.Clear(); floor.Clear();
                    Interleaved(WarmUpFrames, sceneMs, bareMs, _ => SceneStep(false), BareStep);
                    round = -1;
                    continue;
                }
                scene.Add(s);
                floor.Add(b);
                ratio.Add(s.WallMs / b.WallMs);
                cpuRatio.Add(s.CpuMs / b.CpuMs);
                if ((round + 1) % every == 0)
                    progress($"round {round + 1} (at least {rounds}, at most {MaxRounds(rounds)}): ratio {Stats.Median(ratio):0.000} ±{HalfInterval(ratio):0.000}");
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

    /// <summary>
    /// <paramref name="frames"/> frames of each side, one of each in turn, every other pair with the bare frame first so
    /// neither side always follows the other; each side's median frame and CPU per frame.
    /// </summary>
    /// <param name="scene">A scene frame; told whether it is the first of the round.</param>
    private static (Sample Scene, Sample Bare) Interleaved(int frames, double[] sceneMs, double[] bareMs, Action<bool> scene, Action<bool> bare)
    {
        double sceneCpu = 0, bareCpu = 0;
        for (var i = 0; i < frames; i++)
        {
            if (i % 2 == 0)
            {
                sceneMs[i] = Time(scene, i == 0, ref sceneCpu);
                bareMs[i] = Time(bare, false, ref bareCpu);
            }
            else
            {
                bareMs[i] = Time(bare, false, ref bareCpu);
                sceneMs[i] = Time(scene, false, ref sceneCpu);
            }
        }
        return (new Sample(Median(sceneMs, frames), sceneCpu / frames), new Sample(Median(bareMs, frames), bareCpu / frames));
    }

    /// <summary>One frame's wall time (ms); its process CPU time added to <paramref name="cpuMs"/>.</summary>
    private static double Time(Action<bool> frame, bool first, ref double cpuMs)
    {
        var cpu0 = Environment.CpuUsage.TotalTime;
        var t0 = Stopwatch.GetTimestamp();
        frame(first);
        var wall = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        cpuMs += (Environment.CpuUsage.TotalTime - cpu0).TotalMilliseconds;
        return wall;
    }

    private static double Median(double[] values, int count)
    {
        Array.Sort(values, 0, count);
        return count % 2 == 1 ? values[count / 2] : (values[count / 2 - 1] + values[count / 2]) / 2;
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
