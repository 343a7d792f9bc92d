using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// The hand's X-ray puzzle: the puzzle with the progress bar, whose win marks the X-ray tool's spot, plays its check
/// icon and, when the phase is then finished, celebrates it after one "phase" interstitial.
/// </summary>
public class BonePuzzleManager : BarBonePuzzle
{
    public static BonePuzzleManager? bonePuzzleManager;
    public static int points;

    protected override BonePuzzle? Current { get => bonePuzzleManager; set => bonePuzzleManager = value as BonePuzzleManager; }

    protected internal override int Points { get => points; set => points = value; }

    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);

    protected override void AskForWinInterstitial(TreatmentTool? tool, int spot) => PhaseInterstitial.ForWin(tool, spot);
}
