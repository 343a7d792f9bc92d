using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The ear's X-ray puzzle: the shared puzzle whose pieces rest at full size, whose win lights a particle instead
/// of mending a tooth, and which counts the X-ray tool toward the phase once its last spot is done.
/// </summary>
public class BonePuzzleManager : BonePuzzle
{
    public static BonePuzzleManager? bonePuzzleManager;
    public static int points;

    protected override BonePuzzle? Current { get => bonePuzzleManager; set => bonePuzzleManager = value as BonePuzzleManager; }

    protected internal override int Points { get => points; set => points = value; }

    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);

    public SceneObject? winParticle;

    protected override void PreparePieceDrag(ToolDrag drag) => drag.originalScale = Vector3.One;

    protected override void BookWinSteps()
    {
        winParticle?.SetActive(true);
        MarkToolSpot();
        var tool = rendgenItem;
        var toolDone = tool == null || tool.CheckIfAllItemsAreFinished();
        if (GetComponent<PanelGameEnd>() is { } game) EarPuzzleCount.FinishGame(game, toolDone);
        closeButtonFinishedAnimationHolder?.SetActive(true);
        if (tool != null && toolDone) EarPuzzleCount.CountTool(tool);
    }
}
