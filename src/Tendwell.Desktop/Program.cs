using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game;

namespace Tendwell.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        // What can be found wrong before a window opens is said in one line, with no trace.
        var dataFolder = DataFolders.Resolve(options.DataDir);
        var problem = StartupChecks.DataFolderProblem(dataFolder, options.DataDir != null)
            ?? (options.Screenshot != null ? StartupChecks.ScreenshotProblem(options.Screenshot) : null);
        if (problem != null)
        {
            Console.Error.WriteLine($"[error] {problem}");
            return 2;
        }
        // Before anything is read or written: a second start on one folder would save over the first one's progress.
        using var instance = InstanceLock.TryTake(dataFolder, out var running);
        if (instance == null)
        {
            Console.Error.WriteLine($"[error] {running}");
            return 1;
        }
        if (DisplayProbe.Problem(Environment.GetEnvironmentVariable("DISPLAY")) is { } noDisplay)
        {
            Console.Error.WriteLine($"[error] {noDisplay}");
            return 1;
        }
        try
        {
            return Run(options, dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[error] {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"[error] {e}");
            return 1;
        }
    }

    private static int Run(CommandLine options, string dataFolder)
    {
        var assetsRoot = DirectoryAssetSource.Locate();
        var assets = new DirectoryAssetSource(assetsRoot);
        PlayScript? script = null;
        if (options.Play != null && (script = PlayScript.Load(options.Play, out var scriptError)) == null)
        {
            Console.Error.WriteLine($"[error] {scriptError}");
            return 2;
        }

        RaylibLog.Install();
        RendererThreads.Apply();
        NativeHeap.Configure();
        // A scripted play runs as fast as the window draws; its frame step is fixed.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (script == null ? ConfigFlags.VSyncHint : 0));
        RaylibLog.BeginOpening();
        Raylib.InitWindow(540, 960, "Tendwell");
        RaylibLog.EndOpening();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("[error] no window could be opened (an X11/GL desktop is needed)");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(script == null ? 60 : 0);
        Raylib.SetWindowMinSize(180, 320);
        // A scripted play keeps the reference size, the headless screen's, so its pictures match on every machine.
        if (script == null) FitWindowToMonitor();
        else Raylib.SetWindowSize(720, 1280);

        var renderer = new RaylibRenderer(assets, Path.Combine(assetsRoot, "fonts", "Quicksand-Bold.ttf"));
        renderer.Presenter.Probe();
        ConfigureRedrawCheck(renderer);
        var platform = new DesktopPlatform(dataFolder, renderer) { Dpi = EstimateDpi() };
        var audio = new RaylibAudio(m => Console.Error.WriteLine($"[warning] {m}"));
        platform.Viewport = Letterbox.Compute(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

        // The sink is attached before the engine opens the preference store, so that its lines are seen.
        var log = new EngineLog();
        log.Written += e =>
        {
            var tag = e.Level switch { LogLevel.Error => "error", LogLevel.Warning => "warning", _ => "info" };
            Console.Error.WriteLine($"[{tag}] {e.Message}");
        };
        var skipping = script != null ? new SkippingRenderer(renderer) : null;
        GameEngine NewEngine(DesktopPlatform platform, PlayScript? script)
        {
            var engine = new GameEngine(new EngineServices
            {
                Renderer = (IRenderer?)skipping ?? renderer,
                Audio = audio,
                Input = platform,
                Platform = platform,
                Assets = assets,
                Log = log,
                // A scripted play runs on the clock and seed its headless run had.
                Clock = script != null ? PlayScript.CreateClock() : new SystemClock(),
                RandomSeed = script?.Seed,
            });
            renderer.Warn = engine.Log.Warn;
            platform.Log = engine.Log.Info;
            engine.Scenes.SceneLoaded += s =>
            {
                renderer.SceneChanged();
                // The replaced scene's objects are garbage now, most of them old enough to wait for a full collection
                // that came only every few scenes: a background one now keeps the heap at what one scene holds.
                GC.Collect(2, GCCollectionMode.Forced, blocking: false);
                MemoryTrace.Scene(s.Name);
                Console.Out.WriteLine($"scene loaded: {s.Name}");
                Console.Out.Flush();
            };
            GameContent.Register(engine);
            if (script != null) ScriptedRun.Prepare(engine, script, options.RemoteConfig);
            return engine;
        }
        // The unknown scene is said in one line, with the registered ones.
        string? StartScene(GameEngine engine)
        {
            if (options.Scene == null) return GameContent.FirstScene;
            if (engine.Scenes.IsRegistered(options.Scene)) return options.Scene;
            var known = string.Join(", ", engine.Scenes.RegisteredNames.Order(StringComparer.Ordinal));
            Console.Error.WriteLine($"unknown scene '{options.Scene}'; registered: {(known.Length > 0 ? known : "none")}");
            return null;
        }
        if (script != null)
        {
            var played = PlaySession(options, script, dataFolder, platform, renderer, skipping!, audio, NewEngine, StartScene);
            Shutdown(renderer, audio);
            return played;
        }
        var engine = NewEngine(platform, script);
        TolvaneSDK.StatManager.Client = TolvaneSDK.DesktopAnalyticsClient.For(engine, options.RemoteConfig);
        if (StartScene(engine) is not { } start)
        {
            Shutdown(renderer, audio);
            return 2;
        }
        engine.Scenes.LoadImmediately(start);

        bool focused = Raylib.IsWindowFocused();
        bool minimised = Raylib.IsWindowMinimized();
        var clock = Stopwatch.StartNew();
        var taps = new TapScript(options.Taps, m => Console.Error.WriteLine($"[warning] {m}"));
        // Asked to end (SIGTERM, Ctrl+C): leave the loop as a closed window does, so the screenshot is still saved.
        var endRequested = 0;
        Action<PosixSignalContext> end = c => { c.Cancel = true; Volatile.Write(ref endRequested, 1); };
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, end);
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, end);
        while (true)
        {
            if (Raylib.WindowShouldClose()) break; // the window was closed
            if (platform.QuitRequested || Volatile.Read(ref endRequested) != 0) break;
            if (options.QuitAfterSeconds is { } q && clock.Elapsed.TotalSeconds >= q && engine.Time.FrameCount > 0) break;

            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

            bool f = Raylib.IsWindowFocused();
            if (f != focused) { focused = f; engine.NotifyFocus(f); }
            bool m = Raylib.IsWindowMinimized();
            if (m != minimised) { minimised = m; audio.SetAllPaused(m); engine.NotifyPause(m); }

            // A minimised window keeps its last viewport (and its textures).
            int rw = Raylib.GetRenderWidth(), rh = Raylib.GetRenderHeight();
            if (!m && rw > 0 && rh > 0) platform.Viewport = Letterbox.Compute(rw, rh, platform.Strip.Share, platform.Strip.Above);
            renderer.Strip = (platform.Viewport.Below, platform.Viewport.Above);
            var dt = Raylib.GetFrameTime();
            platform.PointerOverride = taps.Pointer(engine, clock.Elapsed.TotalSeconds);
            engine.Step(dt);
            audio.Update();

            Raylib.BeginDrawing();
            Present(renderer, platform.Viewport);
            Raylib.EndDrawing();
        }

        engine.NotifyQuit();
        var code = 0;
        if (options.Screenshot != null)
        {
            var shot = renderer.Capture();
            if (shot == null) { Console.Error.WriteLine("[error] no frame to save"); code = 1; }
            else
            {
                try
                {
                    PngWriter.Save(options.Screenshot, shot.Width, shot.Height, shot.Rgba);
                    Console.Error.WriteLine($"[info] screenshot saved: {options.Screenshot} ({shot.Width}x{shot.Height})");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine($"[error] --screenshot {options.Screenshot} cannot be written ({e.Message})");
                    code = 2;
                }
            }
        }
        Shutdown(renderer, audio);
        return code;
    }

    /// <summary>
    /// The scripts play in turn in this window, the first in the data folder and each after it in a folder of its
    /// own; the renderer and its pictures carry over, as through a long session. Each play's engine ends before the
    /// next starts, so that however many plays follow, one engine's scenes are kept.
    /// </summary>
    private static int PlaySession(CommandLine options, PlayScript first, string dataFolder, DesktopPlatform platform, RaylibRenderer renderer,
        SkippingRenderer skipping, RaylibAudio audio, Func<DesktopPlatform, PlayScript, GameEngine> newEngine, Func<GameEngine, string?> startScene)
    {
        var played = PlayOne(first, platform, options.Shots, renderer, skipping, audio, newEngine, startScene);
        for (var i = 0; played == 0 && i < options.ThenPlay.Count; i++)
        {
            if (PlayScript.Load(options.ThenPlay[i], out var error) is not { } next)
            {
                Console.Error.WriteLine($"[error] {error}");
                played = 2;
                break;
            }
            var folder = Path.Combine(dataFolder, $"play-{i + 2:000}");
            Directory.CreateDirectory(folder);
            var nextPlatform = new DesktopPlatform(folder, renderer) { Dpi = platform.Dpi, Viewport = platform.Viewport };
            played = PlayOne(next, nextPlatform, null, renderer, skipping, audio, newEngine, startScene);
            // Where a session's memory is: what the managed heap keeps after a collection, the pictures, the whole process.
            var kept = GC.GetTotalMemory(forceFullCollection: true) / (1024 * 1024);
            Console.Error.WriteLine($"[info] after {i + 2} plays: managed heap {kept} MB, {renderer.CacheSummary}, process {Environment.WorkingSet / (1024 * 1024)} MB");
        }
        if (options.ThenPlay.Count > 0)
            Console.Error.WriteLine($"[info] peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB over {1 + options.ThenPlay.Count} plays");
        return played;
    }

    /// <summary>One play in an engine of its own, which ends with it (its scenes destroyed, its sounds let go).</summary>
    private static int PlayOne(PlayScript script, DesktopPlatform platform, string? shots, RaylibRenderer renderer, SkippingRenderer skipping,
        RaylibAudio audio, Func<DesktopPlatform, PlayScript, GameEngine> newEngine, Func<GameEngine, string?> startScene)
    {
        var engine = newEngine(platform, script);
        try
        {
            if (startScene(engine) is not { } start) return 2;
            engine.Scenes.LoadImmediately(start);
            var played = ScriptedPlay.Run(engine, platform, renderer, skipping, audio, script, shots);
            engine.NotifyQuit();
            return played;
        }
        finally
        {
            engine.End();
            audio.ReleaseAll();
        }
    }

    /// <summary>Shows the finished frame in the viewport (between BeginDrawing and EndDrawing).</summary>
    internal static void Present(RaylibRenderer renderer, Viewport vp) => renderer.Presenter.Show(renderer, vp);

    /// <summary>
    /// TENDWELL_REDRAW_CHECK=N: every N frames the partly redrawn frame is compared with the whole frame, and the
    /// window with the frame, each difference an error line (for the window tests).
    /// </summary>
    private static void ConfigureRedrawCheck(RaylibRenderer renderer)
    {
        var value = Environment.GetEnvironmentVariable("TENDWELL_REDRAW_CHECK");
        if (string.IsNullOrWhiteSpace(value)) return;
        if (!int.TryParse(value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var every) || every <= 0)
        {
            Console.Error.WriteLine($"[warning] TENDWELL_REDRAW_CHECK={value} is not a frame count; no redraw check");
            return;
        }
        renderer.RedrawCheckEvery = every;
        renderer.Presenter.CheckEvery = every;
    }

    private static void FitWindowToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = Letterbox.InitialWindowSize(mw, mh);
        Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var pos = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)pos.X + (mw - w) / 2, (int)pos.Y + (mh - h) / 2);
        }
    }

    private static float EstimateDpi()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var px = Raylib.GetMonitorHeight(monitor);
        var mm = Raylib.GetMonitorPhysicalHeight(monitor);
        if (px > 0 && mm > 0)
        {
            var dpi = px / (mm / 25.4f);
            if (dpi is >= 72f and <= 400f) return dpi;
        }
        var scale = Raylib.GetWindowScaleDPI().Y;
        return 96f * (scale > 0 ? scale : 1f);
    }

    private static void Shutdown(RaylibRenderer renderer, RaylibAudio audio)
    {
        renderer.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
    }
}
