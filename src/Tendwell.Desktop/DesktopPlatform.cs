using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tendwell.Engine;

namespace Tendwell.Desktop;

/// <summary>The window's platform services and input: viewport, data folder, links, quit, resolution, capture.</summary>
public sealed class DesktopPlatform : IPlatform, IInputSource
{
    private readonly RaylibRenderer _renderer;
    private readonly Func<string, Process?> _startProcess;

    public DesktopPlatform(string dataFolder, RaylibRenderer renderer, Func<string, Process?>? startProcess = null)
    {
        DataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        _renderer = renderer;
        _startProcess = startProcess ?? StartXdgOpen;
        Viewport = new Viewport(0, 0, 720, 1280);
    }

    /// <summary>Where log lines go (the engine log once it exists).</summary>
    public Action<string> Log { get; set; } = m => Console.Error.WriteLine(m);

    /// <summary>The game's viewport in the window, updated by the host each frame.</summary>
    public Viewport Viewport { get; set; }
    public float Dpi { get; set; } = 96f;
    public bool QuitRequested { get; private set; }

    /// <summary>The game area: the viewport without the reserved strip.</summary>
    public ScreenInfo Screen => new(Viewport.Width, Viewport.GameHeight, Dpi, new Rect(0, 0, Viewport.Width, Viewport.GameHeight));

    /// <summary>The strip the game keeps beside its area (see <see cref="ReserveStrip"/>); the host lays the viewport out with it.</summary>
    public (float Share, bool Above) Strip { get; private set; }

    public void ReserveStrip(float share, bool above) => Strip = (float.IsFinite(share) ? Math.Clamp(share, 0f, 1f) : 0f, above);
    public string DataFolder { get; }
    public string ApplicationId => "com.tendwell.games";
    public string Version => typeof(DesktopPlatform).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    public void OpenUrl(string url)
    {
        if (!UrlFilter.IsOpenable(url))
        {
            Log($"link not opened (only absolute http/https links are): {Describe(url)}");
            return;
        }
        try
        {
            using var p = _startProcess(url);
            if (p == null) Log("link not opened: xdg-open did not start");
        }
        catch (Exception e)
        {
            Log($"link not opened: {e.Message}");
        }
    }

    private static string Describe(string? url) => url == null ? "(null)" : url.Length > 120 ? url[..120] + "…" : url;

    private static Process? StartXdgOpen(string url)
    {
        var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        return Process.Start(psi);
    }

    /// <summary>No vibration on the desktop; the engine's <see cref="GameEngine.Vibrate"/> logs each burst once.</summary>
    public void Vibrate() { }
    public void Quit() => QuitRequested = true;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (!Raylib.IsWindowReady()) return;
        var borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullScreen != borderless) Raylib.ToggleBorderlessWindowed();
        if (!fullScreen && width > 0 && height > 0) Raylib.SetWindowSize(width, height);
    }

    public void SetSleepTimeout(bool neverSleep) { }
    public void SetMultiTouch(bool enabled) { }

    public Engine.FrameImage? CaptureFrame() => _renderer.Capture();

    // ---- input ----

    /// <summary>A scripted pointer for this frame in place of the mouse.</summary>
    public (System.Numerics.Vector2 Position, bool Held)? PointerOverride { get; set; }

    private readonly QuickPresses _presses = new();
    private X11RawClicks? _rawClicks;
    private bool _rawClicksTried;

    public InputSnapshot Poll()
    {
        if (!Raylib.IsWindowReady()) return default;
        if (!_rawClicksTried)
        {
            _rawClicksTried = true;
            if (OperatingSystem.IsLinux()) _rawClicks = X11RawClicks.TryOpen(Log);
        }
        var mouse = Raylib.GetMousePosition();
        // The server's clicks are everyone's: only those made over this window are ours.
        var clicks = _rawClicks?.TakeClicks() ?? 0;
        var held = _presses.PointerHeld(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left), Raylib.IsCursorOnScreen() ? clicks : 0);
        var (back, space, others) = QuickPresses.Keys(Raylib.IsKeyPressed(KeyboardKey.Escape), Raylib.IsKeyPressed(KeyboardKey.Space), QueuedKeys());
        return new InputSnapshot
        {
            PointerPosition = PointerOverride?.Position ?? Letterbox.WindowToViewport(mouse, Viewport),
            PointerHeld = PointerOverride?.Held ?? held,
            BackPressed = back,
            SpacePressed = space,
            KeysPressed = others,
        };
    }

    private static IEnumerable<KeyboardKey> QueuedKeys()
    {
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) yield return (KeyboardKey)k;
    }

    /// <summary>"A".."Z", "0".."9", "F1".."F12", otherwise the key's name.</summary>
    public static string KeyName(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => ((char)('A' + (key - KeyboardKey.A))).ToString(),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => "F" + (1 + (key - KeyboardKey.F1)),
        _ => key.ToString(),
    };
}
