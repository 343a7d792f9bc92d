using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// The hand's sewing game: the tray tool's sewing game on a wound that never leans, ending through the hand's
/// mini-game end; the needle tool's last wound counts it once, and each win asks for one "phase" interstitial, also
/// the win that finishes the phase.
/// </summary>
public class NeedleControls : TraySewingGame
{
    public static NeedleControls? needleControls;

    protected internal override SewingGame? Current { get => needleControls; set => needleControls = value as NeedleControls; }

    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);

    protected override bool TurnsWound => false;

    protected override bool RunsMiniGameEnd => true;

    protected override void AskForWinInterstitial() => PhaseInterstitial.ForWin(needleItem, SpotIndex());
}
