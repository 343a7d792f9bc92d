/*
 * Gives the UI tests a real engine that runs without a window, plus a renderer that notes what it
 * is told to draw. UiFixture wires both together, loads one empty scene and offers helpers to add
 * canvases and boxes. Input is set on the host and takes effect when Step runs a frame; after that
 * a test reads the renderer's lists or the engine's state.
 */
using System.Numerics;
using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Ui;

/// <summary>Records the drawing calls of a frame.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public readonly List<string> Calls = new();
    public readonly List<SpriteDraw> Sprites = new();
    public readonly List<TextDraw> Texts = new();
    public readonly List<Rect> Clips = new();
    /// <summary>Off, only counts are kept (no strings built).</summary>
    public bool RecordCalls = true;
    /// <summary>
    /// Sprite and text draws since the test last reset it; BeginFrame does not clear it, and clips
    /// are not counted.
    /// </summary>
    public int Count;
    public void BeginFrame(int width, int height, Color clear) { Calls.Clear(); Sprites.Clear(); Texts.Clear(); Clips.Clear(); }
    public void DrawSprite(in SpriteDraw draw) { Count++; if (RecordCalls) { Sprites.Add(draw); Calls.Add("sprite " + draw.Sprite.Name); } }
    public void DrawText(in TextDraw draw) { Count++; if (RecordCalls) { Texts.Add(draw); Calls.Add("text " + draw.Text); } }
    public void PushClip(Rect screenRect) { if (RecordCalls) { Clips.Add(screenRect); Calls.Add("push"); } }
    public void PopClip() { if (RecordCalls) Calls.Add("pop"); }
    public void EndFrame() { }
    /// <summary>
    /// A made-up but fixed metric, so that text sizes do not depend on installed fonts: "Hello" at
    /// 40 pixels measures 5 × 40 × 0.5 = 100 by 48. Line breaks count as ordinary characters.
    /// </summary>
    public Vector2 MeasureText(string text, float sizePixels) => new(text.Length * sizePixels * 0.5f, sizePixels * 1.2f);
}

/// <summary>An engine with one live scene and helpers to build canvases and drive the pointer.</summary>
internal sealed class UiFixture
{
    public const float Dt = 1 / 60f;
    public readonly HeadlessHost Host;
    public readonly RecordingRenderer Renderer = new();
    public readonly GameEngine Engine;
    public readonly Scene Scene;

    public UiFixture(int width = 720, int height = 1280)
    {
        Host = new HeadlessHost(width: width, height: height);
        Engine = new GameEngine(new EngineServices
        {
            Renderer = Renderer,
            Audio = Host,
            Input = Host,
            Platform = Host,
            Assets = new DirectoryAssetSource(Path.GetTempPath()),
            Clock = new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)),
            RandomSeed = 1,
        });
        // Set before the scene loads, so that an error logged from then on fails the test.
        Engine.Log.ThrowOnError = true;
        Engine.Scenes.Register("S", (_, _) => { });
        Engine.Scenes.LoadImmediately("S");
        Scene = Engine.Scenes.Active!;
    }

    public SceneObject Canvas(string name = "Canvas", int order = 0)
    {
        var o = new SceneObject(name, ui: true);
        o.AddComponent<Canvas>().SortingOrder = order;
        o.AddComponent<CanvasScaler>();
        o.AddComponent<GraphicRaycaster>();
        Scene.Add(o);
        return o;
    }

    /// <summary>A child with an image, placed by centre and size in the parent's centre-anchored space.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        var o = parent.AddChild(name, ui: true);
        o.RectTransform!.SizeDelta = size;
        o.RectTransform.AnchoredPosition = pos;
        // An Image without a sprite still draws, as a white quad, so each box adds one sprite
        // draw.
        o.AddComponent<Image>();
        return o;
    }

    public void Step(int frames = 1) { for (var i = 0; i < frames; i++) Engine.Step(Dt); }

    public void Down(Vector2 p) { Host.PointerPosition = p; Host.PointerHeld = true; Step(); }
    public void MoveTo(Vector2 p) { Host.PointerPosition = p; Step(); }
    public void Up() { Host.PointerHeld = false; Step(); }
    /// <summary>
    /// Press and release each get a frame of their own; with both set before a single step the
    /// engine would see no press.
    /// </summary>
    public void Tap(Vector2 p) { Down(p); Up(); }
    public void Tap(SceneObject o) => Tap(Engine.Ui.ScreenCenter(o.RectTransform!));
}
