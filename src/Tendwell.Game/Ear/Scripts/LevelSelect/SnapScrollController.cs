namespace Ear;

/// <summary>The ear game's patient carousel: always opens on the first patient, and lets go of a hold on pause.</summary>
public class SnapScrollController : global::SnapScrollController
{
    protected override int StartIndex => 0;
    protected override void PlayClick() => SoundManager.PlaySound("ButtonClick");
    protected override string LevelScene => EarScenes.Level;
    protected override void MarkLoadingDepart() => GlobalVariables.playLoadingDepart = true;

    // A finger lifted while the app was away never reports its release.
    protected override void OnAppPause(bool paused)
    {
        if (paused) holdingRect = false;
    }
}
