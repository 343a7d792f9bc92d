using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear game's patient carousel: always opens on the first patient, and lets go of a hold on pause.</summary>
public class SnapScrollController : global::SnapScrollController
{
    protected override TrayGame Game => EarGame.Value;
    protected override int StartIndex => 0;

    // A finger lifted while the app was away never reports its release.
    protected override void OnAppPause(bool paused)
    {
        if (paused) holdingRect = false;
    }
}
