using System.Numerics;

namespace Tendwell.Engine.Headless;

/// <summary>
/// A host without window, sound device or real input: the renderer counts draws, the audio output returns no voices,
/// the pointer is driven by code, and platform requests are recorded. Used by tests, the driver and the bench.
/// </summary>
public sealed class HeadlessHost : IInputSource, IRenderer, IAudioOutput, IPlatform
{
    private InputSnapshot _input;
    private readonly Queue<string> _keys = new();

    public HeadlessHost(string? dataFolder = null, int width = 720, int height = 1280)
    {
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("tendwell-test-").FullName;
        Screen = new ScreenInfo(width, height, 160f, new Rect(0, 0, width, height));
    }

    // ---- input ----
    public Vector2 PointerPosition { get => _input.PointerPosition; set => _input.PointerPosition = value; }
    public bool PointerHeld { get => _input.PointerHeld; set => _input.PointerHeld = value; }
    /// <summary>Presses the back key for the next frame.</summary>
    public void PressBack() => _backOnce = true;
    public void PressKey(string key) => _keys.Enqueue(key);
    /// <summary>Presses Space for the next frame.</summary>
    public void PressSpace() => _spaceOnce = true;
    private bool _backOnce, _spaceOnce;

    public InputSnapshot Poll()
    {
        var s = _input;
        s.BackPressed = _backOnce;
        _backOnce = false;
        s.SpacePressed = _spaceOnce;
        _spaceOnce = false;
        s.KeysPressed = _keys.Count > 0 ? _keys.ToArray() : null;
        _keys.Clear();
        return s;
    }

    // ---- renderer ----
    public int SpritesDrawn { get; private set; }
    public int TextsDrawn { get; private set; }
    public List<string> LastFrameTexts { get; } = new();
    /// <summary>When set, the sprites of each frame are kept in <see cref="LastFrameSprites"/>.</summary>
    public bool RecordSprites { get; set; }
    public List<SpriteDraw> LastFrameSprites { get; } = new();
    public void BeginFrame(int width, int height, Color clear) { SpritesDrawn = 0; TextsDrawn = 0; LastFrameTexts.Clear(); LastFrameSprites.Clear(); }
    public void DrawSprite(in SpriteDraw draw) { SpritesDrawn++; if (RecordSprites) LastFrameSprites.Add(draw); }
    public void DrawText(in TextDraw draw) { TextsDrawn++; if (RecordSprites) LastFrameTexts.Add(draw.Text); }
    public void PushClip(Rect screenRect) { }
    public void PopClip() { }
    public void EndFrame() { }
    public Vector2 MeasureText(string text, float sizePixels) => new(text.Length * sizePixels * 0.5f, sizePixels * 1.2f);

    // ---- audio ----
    public List<string> ClipsPlayed { get; } = new();
    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop) { ClipsPlayed.Add(clip.Name); return null; }

    // ---- platform ----
    public ScreenInfo Screen { get; set; }
    public string DataFolder { get; }
    public string ApplicationId { get; set; } = "com.tendwell.games";
    public string Version { get; set; } = "1.0.0";
    public List<string> OpenedUrls { get; } = new();
    public int Vibrations { get; private set; }
    public bool QuitRequested { get; private set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Vibrate() => Vibrations++;
    public void Quit() => QuitRequested = true;
    /// <summary>Every resolution asked for, in order.</summary>
    public List<(int Width, int Height, bool FullScreen)> Resolutions { get; } = new();
    public void SetResolution(int width, int height, bool fullScreen) => Resolutions.Add((width, height, fullScreen));
    /// <summary>The strip kept beside the game area; the headless screen stays the game area, the strip lies outside it.</summary>
    public (float Share, bool Above) ReservedStrip { get; private set; }
    public void ReserveStrip(float share, bool above) => ReservedStrip = (Math.Max(0f, share), above);
    public void SetSleepTimeout(bool neverSleep) { }
    public void SetMultiTouch(bool enabled) { }
    public FrameImage? CaptureFrame() => new(Screen.Width, Screen.Height, new byte[Screen.Width * Screen.Height * 4]);

    /// <summary>Engine services wired to this host.</summary>
    public EngineServices Services(IAssetSource? assets = null, IClock? clock = null, int seed = 1) => new()
    {
        Renderer = this,
        Audio = this,
        Input = this,
        Platform = this,
        Assets = assets ?? new DirectoryAssetSource(DirectoryAssetSource.Locate()),
        Clock = clock ?? new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)),
        RandomSeed = seed,
    };

    /// <summary>A new engine on this host.</summary>
    public GameEngine CreateEngine(IAssetSource? assets = null, IClock? clock = null, int seed = 1) => new(Services(assets, clock, seed));
}
