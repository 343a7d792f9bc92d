using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The ear's bacteria game: no counter, no sub-tool and no replayed tool marks; the win marks the opening tool's
/// first spot and counts the tool once it has no spots left.
/// </summary>
public class MouthBacteriaItemGameManager : GermHunt
{
    public static float points;
    public static MouthBacteriaItemGameManager? gameManager;

    protected override GermHunt? Current { get => gameManager; set => gameManager = value as MouthBacteriaItemGameManager; }

    protected internal override float Points { get => points; set => points = value; }

    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);

    protected override void BookCompletion()
    {
        if (parentItem is not { } tool) return;
        if (tool.itemsDone.Count > 0) tool.itemsDone[0] = true;
        // The win's burst and the patient's cheer, as after the other ear panel games; it counts only with the tool's last spot.
        if (itemGame != null) EarPuzzleCount.FinishGame(itemGame, tool.CheckIfAllItemsAreFinished());
        if (!tool.CheckIfAllItemsAreFinished()) return;
        tool.PlayDoneMark();
        closeButtonFinishedAnimationHolder?.SetActive(true);
        EarPuzzleCount.CountTool(tool);
    }

    /// <summary>Places no new bacteria: the ear panel has its own.</summary>
    public override void CreateOneBacteria() { }
}
