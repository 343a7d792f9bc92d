/*
 * Backs the shared tray puzzle's state with static fields, through which BonePartScript reaches
 * the running puzzle.
 */
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The hospital's X-ray puzzle: the tray tool's puzzle, mending the arm.</summary>
public class BonePuzzleManager : TrayBonePuzzle
{
    public static BonePuzzleManager? bonePuzzleManager;
    public static int points;

    /// <summary>
    /// The cast stores null for a puzzle of another type.
    /// </summary>
    protected override BonePuzzle? Current { get => bonePuzzleManager; set => bonePuzzleManager = value as BonePuzzleManager; }

    protected internal override int Points { get => points; set => points = value; }

    /// <summary>
    /// The engine is searched only while no hospital level is registered.
    /// </summary>
    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);
}
