using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// A replacement tooth of the ear's clamp pop-ups. The clamp counts once through the level's one count like every
/// tool; the ear shows the "phase" interstitial when the tray moves on, not here.
/// </summary>
public class ToothPopup : ToothChoice
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;

    protected override bool ShowsPhaseInterstitial => false;
}
