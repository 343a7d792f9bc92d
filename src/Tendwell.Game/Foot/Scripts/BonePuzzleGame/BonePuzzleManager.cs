using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>
/// The foot's X-ray puzzle: the puzzle with the progress bar, whose win leaves the phase to the foot's mini-game end:
/// it tests no phase, plays no sound or particle of its own and asks for no interstitial.
/// </summary>
public class BonePuzzleManager : BarBonePuzzle
{
    public static BonePuzzleManager? bonePuzzleManager;
    public static int points;

    protected override BonePuzzle? Current { get => bonePuzzleManager; set => bonePuzzleManager = value as BonePuzzleManager; }

    protected internal override int Points { get => points; set => points = value; }

    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);

    protected override bool CelebratesPhase => false;
}
