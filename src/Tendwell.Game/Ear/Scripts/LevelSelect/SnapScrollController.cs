using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear game's patient carousel: opens on the patient chosen last (the framework's start), and lets go of a hold on pause.</summary>
public class SnapScrollController : TrayCarousel
{
    protected override TrayGame Game => EarGame.Value;

    // A finger lifted while the app was away never reports its release.
    protected override void OnAppPause(bool paused)
    {
        if (paused) holdingRect = false;
    }
}
