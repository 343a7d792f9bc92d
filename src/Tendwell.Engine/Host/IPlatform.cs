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
    void SetSleepTimeout(bool neverSleep);
    void SetMultiTouch(bool enabled);
    /// <summary>The last drawn frame as RGBA rows, top row first; null when there is none.</summary>
    FrameImage? CaptureFrame();
}
