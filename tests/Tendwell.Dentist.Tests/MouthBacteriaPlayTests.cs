/*
 * Plays the bacteria mini-game inside a running dentist level and checks how its result reaches
 * the tool and the phase count. A test gets the level, the panel and its tool from one helper,
 * opens the panel by dragging the tool or by activating it directly, then squashes bacteria by
 * scene path. Winning must mark the tool done and add one to the phase, however often the game is
 * played again or closed. The score is a static field, so it is shared by every panel in the
 * process and outlives a closed one.
 */
using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The mouth bacteria panel played on the real level: found with the light, squashed by taps, counted once.</summary>
public class MouthBacteriaPlayTests
{
    private const string Panel = "Canvas/" + MouthBacteriaPanel.Name;
    /// <summary>
    /// Scene path of the light that the child drags about in the panel; it lies under the darkness
    /// object of the light board.
    /// </summary>
    private const string Light = Panel + "/" + MouthBacteriaPanel.LightBoardName + "/Darkness/" + Bacteria.LightName;

    /// <summary>The level with its mouth open and the bacteria light, whose panel the level places, first in the first phase.</summary>
    private static (DentistLevelWorld W, SceneObject Panel, HoldItemOverItem Tool) Level()
    {
        // The light heads the list and the first count is 2, so phase 0 needs this tool and tool
        // 0; one finished panel therefore leaves the phase at 1 of 2.
        var light = DentistLevelTools.IndexOf("Item09");
        var w = new DentistLevelWorld().WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,2,4", $"{light},0,1,2,4,6,7,8")).Start(0);
        w.OpenMouth();
        var tool = w.Level.allItems[light].GetComponent<HoldItemOverItem>()!;
        return (w, tool.itemPanel!, tool);
    }

    /// <summary>The child drags the tool onto its spot, which opens the panel.</summary>
    private static void OpenWithTool(DentistLevelWorld w, HoldItemOverItem tool, SceneObject panel)
    {
        w.Play.Drag(DentistLevelWorld.ToolPath(tool.SceneObject), DentistLevelWorld.SpotPath(tool.targetItems[0]), 0.1f);
        w.Play.RunUntil(() => panel.ActiveInHierarchy, 2f, "the panel opens");
        // Play runs on for 1.3 seconds after the panel turns active, before the first touch inside
        // it.
        w.Play.Advance(1.3f);
    }

    /// <summary>
    /// The light has to be dragged onto the bacterium before the tap, because a tap in the dark is
    /// ignored. The short advance afterwards lets the squash play before the next one begins.
    /// </summary>
    private static void Squash(PlayDriver play, string bacterium)
    {
        play.Drag(Light, bacterium, 0.2f);
        play.Tap(bacterium);
        play.Advance(0.2f);
    }

    /// <summary>
    /// Builds full paths from the children's names, so the tests follow however many bacteria the
    /// panel holds. ToArray fixes the list before squashing starts.
    /// </summary>
    private static string[] BacteriaPaths(SceneObject panel) =>
        panel.Find("Bacterias")!.Children.Select(b => $"{Panel}/Bacterias/{b.Name}").ToArray();

    private static void Close(DentistLevelWorld w, SceneObject panel)
    {
        w.Play.Tap(Panel + "/CloseButton");
        w.Play.RunUntil(() => !panel.ActiveInHierarchy, 2f, "the panel closes");
    }

    [Fact]
    public void EveryBacteriumFoundAndSquashedFinishesTheToolOnce()
    {
        var (w, panel, tool) = Level();
        OpenWithTool(w, tool, panel);
        var game = panel.GetComponent<MouthBacteriaItemGameManager>()!;
        var paths = BacteriaPaths(panel);

        // In the dark a tap does nothing; under the light the same bacterium squashes.
        w.Play.Tap(paths[0]);
        Assert.Equal(0f, MouthBacteriaItemGameManager.points);
        // The first bacterium is included again, as the tap in the dark left it unsquashed.
        foreach (var p in paths) Squash(w.Play, p);

        Assert.True(game.Completed);
        Assert.Equal("0", panel.Find("BacteriaNumber")!.GetComponent<Text>()!.Content);
        Assert.True(tool.CheckIfAllItemsAreFinished(), "the tool's spot is done");
        Assert.True(tool.finishedUsingItemMarkHolder!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation"));
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        Assert.True(panel.Find("CloseButton/CloseButtonFinished")!.ActiveSelf, "the close button hints the way out");
        Assert.All(panel.Find("Bacterias")!.Children, b => Assert.True(b.Children[0].GetComponent<Animator>()!.GetCurrentState().IsName("MouthBacteriaSquashed")));

        // The won game closes its own panel: the close button is not needed to go on.
        w.Play.Advance(0.5f);
        Assert.True(panel.ActiveInHierarchy, "the check mark shows before the panel leaves");
        w.Play.RunUntil(() => !panel.ActiveInHierarchy, 2f, "the won panel closes by itself");
        Assert.True(tool.GetComponent<ItemDragScript>()!.Enabled, "the tray is usable again");
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
    }

    [Fact]
    public void ReopeningAWonGameCountsNothingMore()
    {
        var (w, panel, tool) = Level();
        OpenWithTool(w, tool, panel);
        foreach (var p in BacteriaPaths(panel)) Squash(w.Play, p);
        w.Play.Advance(0.7f);
        Close(w, panel);

        // The panel is reopened through the level rather than with the tool, whose spot is already
        // done.
        w.Level.OpenPopUp(panel);
        w.Play.Advance(1.3f);
        foreach (var p in BacteriaPaths(panel)) Squash(w.Play, p);
        // Calling the win handler directly adds one more completion on top of the replay; the
        // phase count must still stay at 1.
        panel.GetComponent<MouthBacteriaItemGameManager>()!.GameCompleted();
        w.Play.Advance(0.7f);

        // A squash scores one point, and the second round over the same bacteria leaves the score
        // at 5 instead of raising it to 10.
        Assert.Equal(5f, MouthBacteriaItemGameManager.points);
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        Assert.True(panel.Find("CheckMark")!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation"));
        Close(w, panel);
    }

    [Fact]
    public void ClosingUnfinishedGivesDraggingBackAndKeepsTheGame()
    {
        var (w, panel, tool) = Level();
        // Dragging is switched off by hand because the panel is activated directly here, without
        // the tool; closing it must switch every inner item back on.
        foreach (var t in w.Level.innerItemsHolder!.Children) t.GetComponent<ItemDragScript>()!.Enabled = false;
        panel.SetActive(true);
        w.Play.Advance(0.3f);
        var paths = BacteriaPaths(panel);
        Squash(w.Play, paths[0]);
        Close(w, panel);

        Assert.All(w.Level.innerItemsHolder.Children, t => Assert.True(t.GetComponent<ItemDragScript>()!.Enabled));
        Assert.Equal(0, w.Level.phaseQuestsCompleted[0]);
        Assert.False(tool.CheckIfAllItemsAreFinished());

        // Reopened, the game resumes where it was left.
        panel.SetActive(true);
        w.Play.Advance(0.3f);
        Assert.Equal(1f, MouthBacteriaItemGameManager.points);
        // The first bacterium is skipped since its squash and its point survived the closing, so
        // the rest are enough to win.
        foreach (var p in paths.Skip(1)) Squash(w.Play, p);
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
    }
}
