using System.Collections;
using Tendwell.Engine;

namespace Dentist;

/// <summary>A hook for a screen-capture button: reads the finished frame; the dentist keeps nothing of it.</summary>
public class ScreenshotCapture : Component
{
    public void CaptureScreenshot() => StartSequence(TakeScreenshotAndSave());

    public IEnumerator TakeScreenshotAndSave()
    {
        yield return Wait.EndOfFrame();
        OnCaptured(Engine.Platform.CaptureFrame());
    }

    /// <summary>What a game does with the capture; the dentist lets it go.</summary>
    protected virtual void OnCaptured(FrameImage? image) { }
}
