namespace Tendwell.Engine;

/// <summary>Device services the host provides; the headless host records the requests.</summary>
public interface IPlatform
{
    ScreenInfo Screen { get; }
    /// <summary>The writable data folder (preference store, analytics, saved pictures, caches).</summary>
    string DataFolder { get; }
    string ApplicationId { get; }
    string Version { get; }
    /// <summary>Opens an absolute http or https link in the system's browser.</summary>
    void OpenUrl(string url);
    void Vibrate();
    void Quit();
    void SetResolution(int width, int height, bool fullScreen);
    /// <summary>
    /// Keeps a strip of the window beside the game area for an overlay drawn there (the banner ad): its height as a
    /// share of the game area's height, below the game or above it; a share of 0 gives the strip back. The screen
    /// the game sees is the game area only, so the camera and every canvas are laid out clear of the strip; the
    /// strip's points lie below y = 0 (below) or above the screen's height (above).
    /// </summary>
    void ReserveStrip(float share, bool above);
    void SetSleepTimeout(bool neverSleep);
    void SetMultiTouch(bool enabled);
    /// <summary>The last drawn frame as RGBA rows, top row first; null when there is none.</summary>
    FrameImage? CaptureFrame();
}
