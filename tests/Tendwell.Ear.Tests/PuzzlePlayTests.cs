using System.Numerics;
using Ear;
using Tendwell.Engine;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The ear's puzzle tools played in the ear level as a child does: one row per game.</summary>
public class PuzzlePlayTests
{
    public static TheoryData<string> Puzzles => new(EarLevelTools.BonePuzzleTool, EarLevelTools.PotionTool, EarLevelTools.BacteriaTool, EarLevelTools.FillingTool);

    /// <summary>A level of two phases: the puzzle tool alone, then the ear shower.</summary>
    private static EarLevelWorld World(string tool) =>
        new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile("1,1", $"{EarLevelTools.IndexOf(tool)},0", 2)).Start(0);

    private static int Counted(LevelManager level) => level.phaseQuestsCompleted.Sum();

    private static SceneObject PanelOf(TreatmentTool tool) =>
        tool.GetComponent<PanelLauncher>()?.miniGamePanel ?? tool.itemPanel!;

    [Theory, MemberData(nameof(Puzzles))]
    public void APlayedPuzzleFinishesItsToolAndCountsItOnce(string name)
    {
        var w = World(name);
        var tool = w.Tool(name);
        Assert.True(EarPuzzlePlay.TryUse(w.Play, w.Level, tool.SceneObject));
        Assert.True(tool.CheckIfAllItemsAreFinished());
        Assert.Equal(1, Counted(w.Level));
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        if (name == EarLevelTools.PotionTool)
        {
            // The potion only unlocks the tool; the tool's own treatment finishes the phase and moves on by itself.
            w.Play.RunUntil(() => w.Level.currentPhase == 1, 2f, "the next phase comes on by itself");
        }
        else
        {
            Assert.True(tool.finishedUsingItemMarkHolder!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation"), "the done mark shows");
            // A phase finished by a mini-game waits for the next-phase button.
            w.Play.Advance(1.5f);
            Assert.Equal(0, w.Level.currentPhase);
            Assert.True(w.Level.nextPhaseButton!.ActiveInHierarchy, "the next-phase button shows");
        }
        Assert.True(w.Level.allItems.Where(t => t.ActiveInHierarchy).All(t => t.GetComponent<ToolDrag>()!.Enabled), "the tray is usable");
    }

    /// <summary>The puzzles drawn on the level's canvas (the potion's table is drawn in the world).</summary>
    public static TheoryData<string> CanvasPuzzles => new(EarLevelTools.BonePuzzleTool, EarLevelTools.BacteriaTool, EarLevelTools.FillingTool);

    [Theory, MemberData(nameof(CanvasPuzzles))]
    public void AnOpenPanelShadesTheLevelBehindItAndItsDoneMarkCoversTheCross(string name)
    {
        var w = World(name);
        var tool = w.Tool(name);
        var panel = PanelOf(tool);
        var shade = panel.Parent!.Find(panel.Name + global::Tendwell.Game.Treatment.PuzzlePanelFrame.BackdropSuffix)!;
        Assert.False(shade.ActiveSelf);
        Assert.Equal(panel.SiblingIndex - 1, shade.SiblingIndex);
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (shade.RectTransform!.AnchorMin, shade.RectTransform.AnchorMax, shade.RectTransform.SizeDelta));
        Assert.False(shade.GetComponent<Image>()!.RaycastTarget);

        // The won panel's close button shows one thing: the done mark laid over the whole cross.
        var closeButton = panel.Find("CloseButton")!;
        var (close, mark) = (closeButton.RectTransform!, closeButton.Children[0].RectTransform!);
        Assert.Equal(Vector2.Zero, mark.AnchoredPosition);
        Assert.True(mark.SizeDelta.X >= close.SizeDelta.X && mark.SizeDelta.Y >= close.SizeDelta.Y, "the done mark covers the cross");

        EarPuzzlePlay.Open(w.Play, tool, panel);
        Assert.True(shade.ActiveInHierarchy, "the level behind the open panel is shaded");
        LevelMenu.ClosePopUpMenu(w.Engine, panel);
        w.Play.RunUntil(() => !panel.ActiveInHierarchy, 2f, "the panel closes");
        Assert.False(shade.ActiveInHierarchy, "the shade leaves with the panel");
    }

    [Theory, MemberData(nameof(Puzzles))]
    public void ASecondWinCountsNothing(string name)
    {
        var w = World(name);
        var tool = w.Tool(name);
        EarPuzzlePlay.TryUse(w.Play, w.Level, tool.SceneObject);
        Assert.Equal(1, Counted(w.Level));

        var panel = PanelOf(tool);
        w.Level.OpenPopUp(panel);
        w.Play.Advance(1.3f);
        switch (name)
        {
            case EarLevelTools.BonePuzzleTool:
                var bones = panel.GetComponent<BonePuzzleManager>()!;
                bones.StartGame();
                w.Play.Advance(0.2f);
                EarPuzzlePlay.SolveBones(w.Play, bones);
                w.Play.RunUntil(() => !bones.Completing, 4f, "the second win is shown");
                break;
            case EarLevelTools.PotionTool:
                panel.GetComponent<MagicPotionManager>()!.GameCompleted();
                break;
            case EarLevelTools.BacteriaTool:
                panel.GetComponent<MouthBacteriaItemGameManager>()!.GameCompleted();
                break;
            default:
                var filling = panel.GetComponentInChildren<ToothFillingGame>()!;
                PanelPlay.Trace(w.Play, Enumerable.Range(1, 6).Select(n => panel.Find("Star" + n)!).ToArray());
                Assert.True(filling.gameWon, "the star is traced again");
                break;
        }
        w.Play.Advance(3.5f);
        EarPuzzlePlay.Close(w.Play, panel);
        Assert.Equal(1, Counted(w.Level));
    }

    [Theory, MemberData(nameof(Puzzles))]
    public void ClosingAnUnfinishedPuzzleGivesTheTrayBack(string name)
    {
        var w = World(name);
        var tool = w.Tool(name);
        var panel = PanelOf(tool);
        if (name == EarLevelTools.PotionTool)
        {
            w.Play.Tap(EarLevelWorld.ToolPath(tool.SceneObject));
            w.Play.RunUntil(() => panel.ActiveInHierarchy, 2f, "the potion panel opens");
            w.Play.Advance(1.3f);
        }
        else
        {
            EarPuzzlePlay.Open(w.Play, tool, panel);
            Assert.False(w.Tool("Item1").GetComponent<ToolDrag>()!.Enabled, "the tray is held while the panel is open");
        }

        EarPuzzlePlay.Close(w.Play, panel);
        Assert.False(tool.CheckIfAllItemsAreFinished());
        Assert.Equal(0, Counted(w.Level));
        foreach (var t in new[] { tool, w.Tool("Item1") })
            Assert.True(t.GetComponent<ToolDrag>()!.Enabled || t.GetComponent<PanelLauncher>() != null, $"{t.Name} can be dragged again");
    }

    public static TheoryData<string> BookedLater => new(EarLevelTools.BonePuzzleTool, EarLevelTools.FillingTool);

    /// <summary>The games that book their win after a wait: a panel closed another way meanwhile (the back key) books it at once.</summary>
    [Theory, MemberData(nameof(BookedLater))]
    public void APanelClosedWhileTheWinIsBookedKeepsTheWin(string name)
    {
        var w = World(name);
        var tool = w.Tool(name);
        var panel = tool.itemPanel!;
        // One spot, so the win finishes the tool.
        while (tool.itemsDone.Count > 1) tool.itemsDone.RemoveAt(tool.itemsDone.Count - 1);
        EarPuzzlePlay.Open(w.Play, tool, panel);
        if (name == EarLevelTools.BonePuzzleTool) EarPuzzlePlay.SolveBones(w.Play, panel.GetComponent<BonePuzzleManager>()!);
        else PanelPlay.Trace(w.Play, Enumerable.Range(1, 6).Select(n => panel.Find("Star" + n)!).ToArray());
        // The filling books its spot 1 s after the win; the bone puzzle is still showing its win.
        if (name == EarLevelTools.FillingTool) Assert.Equal(0, Counted(w.Level));
        else Assert.True(panel.GetComponent<BonePuzzleManager>()!.Completing);

        // The close button waits for the booking...
        w.Play.Tap($"{EarPuzzlePlay.PathOf(panel)}/CloseButton");
        Assert.True(panel.ActiveInHierarchy, "the close button cannot cut the win short");
        // ...and a close another way books it at once.
        LevelMenu.ClosePopUpMenu(w.Engine, panel);
        w.Play.RunUntil(() => !panel.ActiveInHierarchy, 2f, "the panel closes");
        Assert.True(tool.CheckIfAllItemsAreFinished());
        Assert.Equal(1, Counted(w.Level));
        w.Play.Advance(4f);
        Assert.Equal(1, Counted(w.Level));
    }
}
