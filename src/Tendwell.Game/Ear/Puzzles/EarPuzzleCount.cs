using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// How the ear's panel games book a finished tool: through the level's one counting routine, keyed by the tool, so
/// the game's own count and its mini-game end's count are one; a phase it finishes then offers the next-phase button.
/// </summary>
public static class EarPuzzleCount
{
    /// <summary>Counts the tool once for the phase on screen; the success particle plays when that finishes the phase.</summary>
    public static void CountTool(TreatmentTool tool)
    {
        if (LevelManager.levelManager is not { } level) return;
        level.CountTask(tool);
        if (level.CheckIfPhaseIsFinished()) level.PlaySuccessParticle();
    }

    /// <summary>The mini-game end; it counts only when the tool has no spots left (else the tool is not finished yet).</summary>
    public static void FinishGame(PanelGameEnd game, bool toolDone)
    {
        var partOfPhase = game.partOfPhase;
        game.partOfPhase &= toolDone;
        try { game.GameFinished(); }
        finally { game.partOfPhase = partOfPhase; }
    }
}
