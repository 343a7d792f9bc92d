/*
 * Measures the frame rate and processor use of one untouched scene under two renderer thread
 * settings. Compare, in the parent, starts a child process for each setting in turn; Child, in
 * that process, runs frames through a warm-up and a timed stretch, then prints a Result as JSON,
 * which Compare parses. Child's order matters: thread choice, window, renderer, engine, and on the
 * way out the renderer before the window.
 */
using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;
using Tendwell.Desktop;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tendwell.Bench;

/// <summary>
/// The hub at rest as the app runs it: the window at its start size, 60 frames a second, nothing touched. Frames a
/// second and the cores its process keeps busy (every thread, the GL driver's included), with the renderer's thread
/// count the app chooses and with the renderer's own default, each in a process of its own.
/// </summary>
public static class IdleRun
{
    public const string Scene = "MultiGame_10games";
    private const double WarmUpSeconds = 3;

    public sealed class Result
    {
        /// <summary>
        /// Empty when the variable is not set, which Compare prints as "unset".
        /// </summary>
        public string Threads { get; set; } = "";
        public double FramesPerSecond { get; set; }
        public double Cores { get; set; }
        public double Seconds { get; set; }
        public int WindowWidth { get; set; }
        public int WindowHeight { get; set; }
    }

    /// <summary>Both runs, one after the other; printed and returned.</summary>
    public static List<Result> Compare(double seconds, TextWriter o)
    {
        // A failed run is reported and left out, so the list may hold fewer than two results;
        // Program takes a count of two as success.
        var results = new List<Result>();
        foreach (var choose in new[] { false, true })
        {
            List<string> args = ["--idle-child", $"{seconds}"];
            if (!choose) args.Add("--no-thread-choice");
            // The time limit leaves room for start-up and warm-up beside the timed stretch: 20 s
            // asked for gives 100 s.
            var (json, failure) = SceneProcess.Start(args, TimeSpan.FromSeconds(60 + 2 * seconds), unsetThreads: true);
            var r = json != null ? JsonSerializer.Deserialize<Result>(json) : null;
            if (r == null) { o.WriteLine($"idle hub ({(choose ? "thread choice" : "renderer default")}): failed: {failure ?? "no result"}"); continue; }
            results.Add(r);
            o.WriteLine($"idle hub, {r.WindowWidth}x{r.WindowHeight}, {RendererThreads.Variable}={(r.Threads.Length > 0 ? r.Threads : "unset")}: " +
                        $"{r.FramesPerSecond:0.0} fps, {r.Cores:0.00} cores busy over {r.Seconds:0} s");
        }
        return results;
    }

    public static int Child(double seconds, bool chooseThreads)
    {
        var threads = chooseThreads ? RendererThreads.Apply() : Environment.GetEnvironmentVariable(RendererThreads.Variable);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib applies these flags when it creates the window, so they have to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Tendwell bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no window could be opened"); return 1; }
        var data = Directory.CreateTempSubdirectory("tendwell-bench-").FullName;
        try
        {
            Raylib.SetTargetFPS(60);
            // The monitor can be queried only once a window exists, so the window opens at a
            // provisional size and gets its real one here.
            var monitor = Raylib.GetCurrentMonitor();
            var (w, h) = Letterbox.InitialWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.SetWindowSize(w, h);
            var assetsRoot = DirectoryAssetSource.Locate();
            var assets = new DirectoryAssetSource(assetsRoot);
            // Disposed on leaving the try block, before the finally closes the window, so the GL
            // context still exists at that point.
            using var renderer = new RaylibRenderer(assets, Path.Combine(assetsRoot, "fonts", "Quicksand-Bold.ttf"));
            renderer.Presenter.Probe();
            var platform = new DesktopPlatform(data, renderer);
            var engine = new GameEngine(new EngineServices
            {
                Renderer = renderer, Audio = new WindowRun.SilentAudio(), Input = platform, Platform = platform, Assets = assets,
                // One seed: each run draws the same patient and the same layout, so two runs measure the same frames.
                RandomSeed = WindowRun.Seed,
            });
            renderer.Warn = engine.Log.Warn;
            engine.Scenes.SceneLoaded += _ => renderer.SceneChanged(); // as the app does
            GameContent.Register(engine);
            engine.Scenes.LoadImmediately(Scene);

            // One turn of the loop, shared by warm-up and measurement. The viewport is set before
            // the step, so the engine works with this frame's size; a render size of zero keeps
            // the previous one. EndDrawing polls input and waits to hold the target rate, which
            // paces both loops.
            void Frame()
            {
                int rw = Raylib.GetRenderWidth(), rh = Raylib.GetRenderHeight();
                if (rw > 0 && rh > 0) platform.Viewport = Letterbox.Compute(rw, rh, platform.Strip.Share, platform.Strip.Above);
                renderer.Strip = (platform.Viewport.Below, platform.Viewport.Above);
                engine.Step(Raylib.GetFrameTime());
                Raylib.BeginDrawing();
                renderer.Presenter.Show(renderer, platform.Viewport);
                Raylib.EndDrawing();
            }

            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < WarmUpSeconds) Frame();
            // Processor time sums all threads, so Cores can pass 1: 30 s of it over 20 s of wall
            // time is 1.50. The last frame may overrun the requested time, so the rate divides by
            // the time really taken: 1200 frames in 20.1 s give 59.7.
            var cpu0 = Environment.CpuUsage.TotalTime;
            var clock = Stopwatch.StartNew();
            var frames = 0;
            while (clock.Elapsed.TotalSeconds < seconds) { Frame(); frames++; }
            var wall = clock.Elapsed.TotalSeconds;
            var r = new Result
            {
                Threads = threads ?? "",
                FramesPerSecond = frames / wall,
                Cores = (Environment.CpuUsage.TotalTime - cpu0).TotalSeconds / wall,
                Seconds = wall,
                WindowWidth = Raylib.GetRenderWidth(),
                WindowHeight = Raylib.GetRenderHeight(),
            };
            Console.Out.WriteLine(SceneChild.ResultPrefix + JsonSerializer.Serialize(r));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
            // A leftover directory that fails to delete with an IOException does not turn a
            // finished measurement into a failed run.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
