using Raylib_cs;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Desktop;

/// <summary>
/// Plays a road script in the window (--play SCRIPT [--shots DIR]): the engine runs at the driver's fixed frame
/// step with the script's finger instead of the mouse. Every frame is played but only every few are drawn, which
/// lets a minute's road run in seconds under a software renderer; the frame after each step is drawn and saved as
/// DIR/NNN-verb-object.png. A failed step is one error line and exit code 1.
/// </summary>
internal static class ScriptedPlay
{
    private const int DrawEvery = 6;

    public static int Run(GameEngine engine, DesktopPlatform platform, RaylibRenderer renderer, SkippingRenderer skipping, RaylibAudio audio,
        PlayScript script, string? shotsDir)
    {
        // The driver moves the pointer of a headless host; each frame hands it to the window's input.
        var finger = new HeadlessHost(platform.DataFolder);
        var play = new PlayDriver(engine, finger)
        {
            BeforeFrame = () =>
            {
                if (Raylib.WindowShouldClose()) throw new PlayFailedException("the window was closed");
                int rw = Raylib.GetRenderWidth(), rh = Raylib.GetRenderHeight();
                if (rw > 0 && rh > 0) platform.Viewport = Letterbox.Compute(rw, rh);
                platform.PointerOverride = (finger.PointerPosition, finger.PointerHeld);
                skipping.Drawing = (engine.Time.FrameCount + 1) % DrawEvery == 0;
            },
            AfterFrame = () =>
            {
                audio.Update();
                if (skipping.Drawing) Show(renderer, platform);
                else Raylib.PollInputEvents();
                MemoryTrace.Sample("frame", renderer);
            },
        };
        if (shotsDir != null) Directory.CreateDirectory(shotsDir);
        try
        {
            script.Run(play, (n, step) =>
            {
                if (shotsDir == null) return;
                if (!skipping.Drawing)
                {
                    engine.Rendering.Redraw(renderer);
                    Show(renderer, platform);
                }
                if (renderer.Capture() is not { } shot) throw new PlayFailedException($"{script.Name}:{step.Line}: no frame to save");
                PngWriter.Save(Path.Combine(shotsDir, $"{n:000}-{step.ShotName}.png"), shot.Width, shot.Height, shot.Rgba);
            });
        }
        catch (PlayFailedException e)
        {
            Console.Error.WriteLine($"[error] play script failed: {e.Message}");
            return 1;
        }
        Console.Error.WriteLine($"[info] play script {script.Name} finished: {script.Steps.Count} steps, {play.Time:0.0} s played in {engine.Time.FrameCount} frames"
            + (shotsDir != null ? $", screenshots in {shotsDir}" : ""));
        return 0;
    }

    private static void Show(RaylibRenderer renderer, DesktopPlatform platform)
    {
        Raylib.BeginDrawing();
        Program.Present(renderer, platform.Viewport);
        Raylib.EndDrawing();
    }
}
