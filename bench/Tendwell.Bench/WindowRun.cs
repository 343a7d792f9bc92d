using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tendwell.Desktop;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tendwell.Bench;

/// <summary>
/// Windowed frame time of each scene beside a bare loop that draws the same number of textured quads into a
/// target of the same size, in the same window, so both see the same renderer.
/// </summary>
public static class WindowRun
{
    private const int Width = 540, Height = 960;

    public static void MeasureAll(List<SceneResult> results, int frames)
    {
        var started = Stopwatch.GetTimestamp();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Tendwell bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no window: windowed run skipped"); return; }
        Raylib.SetTargetFPS(0);
        var assetsRoot = DirectoryAssetSource.Locate();
        var assets = new DirectoryAssetSource(assetsRoot);
        var data = Directory.CreateTempSubdirectory("tendwell-bench-").FullName;
        try
        {
            foreach (var r in results)
            {
                using var renderer = new RaylibRenderer(assets, Path.Combine(assetsRoot, "fonts", "Quicksand-Bold.ttf"));
                var platform = new DesktopPlatform(data, renderer) { Viewport = Letterbox.Compute(Width, Height) };
                var engine = new GameEngine(new EngineServices
                {
                    Renderer = renderer, Audio = new SilentAudio(), Input = platform, Platform = platform, Assets = assets,
                });
                GameContent.Register(engine);
                engine.Scenes.LoadImmediately(r.Scene);
                Frame(engine, renderer);
                if (results.IndexOf(r) == 0) r.WindowStartupMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                for (var i = 0; i < 60; i++) Frame(engine, renderer);
                var t0 = Stopwatch.GetTimestamp();
                for (var i = 0; i < frames; i++) Frame(engine, renderer);
                r.WindowFrameMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds / frames;
                r.BareLoopFrameMs = BareLoop(r.Quads, frames);
                r.WindowToBareRatio = r.WindowFrameMs / r.BareLoopFrameMs;
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Frame(GameEngine engine, RaylibRenderer renderer)
    {
        engine.Step(1 / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var tex = renderer.Target.Texture;
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(0, 0, Width, Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>The floor: the scene's textured quads at their sizes and places, drawn into a target and presented the same way.</summary>
    private static double BareLoop(List<Tendwell.Engine.Rect> quads, int frames)
    {
        const float scale = Height / 1280f;
        var image = Raylib.GenImageChecked(128, 128, 16, 16, Raylib_cs.Color.SkyBlue, Raylib_cs.Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var target = Raylib.LoadRenderTexture(Width, Height);
        void One()
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.RayWhite);
            foreach (var q in quads)
            {
                var dest = new Rectangle(q.X * scale, Height - (q.Y + q.Height) * scale, q.Width * scale, q.Height * scale);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 128, 128), dest, Vector2.Zero, 0, Raylib_cs.Color.White);
            }
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, Width, Height), Vector2.Zero, 0, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }
        for (var i = 0; i < 60; i++) One();
        var t0 = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) One();
        var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds / frames;
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(texture);
        return ms;
    }

    private sealed class SilentAudio : IAudioOutput
    {
        public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop) => null;
    }
}
