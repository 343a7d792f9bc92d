/*
 * Checks how a level counts finished tools and when its phases end. DentistLevelWorld loads a
 * level file made from two lists, the number of tools per phase and the item numbers, and
 * OpenMouth must run before tools are used. Tools and mini-games both report through the level's
 * CountTask, which counts a given finisher once. When a phase has what it needs, the next-phase
 * button shows, and after the last phase the success pop-up appears.
 */
using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>Phases end when their tasks reach what they need, each tool counting once, through one routine.</summary>
public class DentistLevelCountingTests
{
    /// <summary>
    /// Item numbers in tray order, split by the counts. With "2,2,4" phase 0 gets 5 and 0, phase 1
    /// gets 1 and 2, and phase 2 gets 4, 6, 7 and 8, so the gel, item 5, is in the first tray.
    /// </summary>
    private const string GelFirst = "5,0,1,2,4,6,7,8";

    /// <summary>Picks the tool up and drops it on the spot within a few frames, as a quick child would.</summary>
    private static void QuickDrop(DentistLevelWorld w, SceneObject tool, SceneObject spot)
    {
        // Both screen points are read before the press, so the path stays fixed even if the tool
        // or the spot moves afterwards.
        var play = w.Play;
        var from = play.ScreenPoint(tool);
        var to = play.ScreenPoint(spot);
        // Press where the tool is in this very frame: it may still be gliding home.
        play.Host.PointerPosition = from;
        play.Host.PointerHeld = true;
        play.Frame();
        // Eight steps to the spot, halfway at i = 4, then five still frames, so the whole drop is
        // short enough to be repeated while a timed use is running.
        for (var i = 1; i <= 8; i++) { play.Host.PointerPosition = Vector2.Lerp(from, to, i / 8f); play.Frame(); }
        for (var i = 0; i < 5; i++) play.Frame();
        play.Host.PointerHeld = false;
        play.Frame();
    }

    [Fact]
    public void ATimedToolDroppedTwiceOnItsSpotsCountsOnce()
    {
        var w = new DentistLevelWorld().WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,2,4", GelFirst)).Start(0);
        w.OpenMouth();
        var gel = w.Level.allItems[5].GetComponent<HoldItemOverItem>()!;
        // The test depends on this: without a waiting time the first use would be over before the
        // second drop.
        Assert.True(gel.needsWaitTime);
        // Loops over a copy, so the run does not depend on targetItems staying unchanged while the
        // tool is used.
        foreach (var spot in gel.targetItems.ToList())
        {
            QuickDrop(w, gel.SceneObject, spot);
            QuickDrop(w, gel.SceneObject, spot); // again while the first use still runs
            // Lets the running use finish before the next spot is tried.
            w.Play.Advance(2f);
        }
        Assert.True(gel.CheckIfAllItemsAreFinished());
        // Several spots with two drops each still make one finished tool.
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        Assert.False(w.Level.nextPhaseButton!.ActiveSelf, "one of the phase's two tools is still to do");

        // Item 0 is the other tool of the first tray, so using it brings the count to the two that
        // the phase needs.
        w.UseTool(w.Level.allItems[0].GetComponent<HoldItemOverItem>()!);
        Assert.Equal(2, w.Level.phaseQuestsCompleted[0]);
        Assert.True(w.Level.nextPhaseButton!.ActiveSelf);
    }

    /// <summary>
    /// The last tray holds three tools in one case and one in the other, so an end tied to a fixed
    /// number of tools would fail one of them.
    /// </summary>
    [Theory]
    [InlineData("2,2,3", "0,1,2,4,5,6,7")]
    [InlineData("2,2,1", "0,1,2,4,5")]
    public void TheLevelEndsOnlyWhenEveryToolOfItsLastTrayIsDone(string counts, string items)
    {
        var w = new DentistLevelWorld().WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile(counts, items)).Start(0);
        w.OpenMouth();
        // Phases 0 and 1 are left through the button, which shows only when each tool of the tray
        // is done.
        for (var phase = 0; phase < 2; phase++)
        {
            foreach (var tool in w.PhaseTools(phase)) w.UseTool(tool);
            w.Play.RunUntil(() => w.Level.nextPhaseButton!.ActiveSelf, 2f, $"phase {phase} is finished");
            w.Play.Tap("Canvas/NextPhaseButton");
        }
        var last = w.PhaseTools(2).ToArray();
        foreach (var tool in last)
        {
            // The pause gives an end that comes too early time to show before LevelDone is
            // checked.
            w.Play.Advance(0.8f);
            Assert.False(w.Level.LevelDone, $"the level waits for {tool.Name}");
            DentistToolPlay.UseTreatmentTool(w.Play, w.Level, tool);
        }
        w.Play.RunUntil(() => w.Level.successPopup!.ActiveInHierarchy, 5f, "the success pop-up");
        // Phases count from 0, so the level ends on 2 and does not step on to a phase 3.
        Assert.Equal(2, w.Level.currentPhase);
    }

    [Fact]
    public void EveryFinisherGoesThroughOneCountThatEndsThePhaseOnce()
    {
        var w = new DentistLevelWorld().Start(0);
        w.OpenMouth();
        var level = w.Level;
        // Set as part of the phase, so finishing this game counts like finishing a tool.
        var game = w.Engine.Find("LevelManager")!.AddComponent<ItemGame>(g => g.partOfPhase = true);
        game.GameFinished();
        // The same game reports twice, and the count must stay at 1.
        game.GameFinished();
        Assert.Equal(1, level.phaseQuestsCompleted[0]);
        // A new object stands for a different finisher, so this is the second count; it completes
        // the phase, and CountTask returns true.
        Assert.True(level.CountTask(new object()));
        Assert.True(level.nextPhaseButton!.ActiveSelf);
        // Counting past what the phase needs still leaves it finished.
        Assert.True(level.CountTask(new object()));
        Assert.True(level.CheckIfPhaseIsFinished());
    }

    [Fact]
    public void ClosingAToolPopUpWithoutAChoiceGivesDraggingBackToTheTray()
    {
        // Item 6, the mirror, is moved to the front so that it lies in the first tray next to item
        // 0.
        var w = new DentistLevelWorld().WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,2,4", "6,0,1,2,4,5,7,8")).Start(0);
        var level = w.Level;
        var mirror = level.allItems[6].GetComponent<HoldItemOverItem>()!;
        var popup = new SceneObject("MirrorPopup");
        w.Engine.Scenes.Active!.Add(popup);
        // Hidden before the drag, so finding it active later shows that the mirror opened it.
        popup.SetActive(false);
        mirror.justDragToAppropriatePlace = mirror.opensPopup = mirror.justOpensPopup = true;
        mirror.itemPopup = popup;
        w.OpenMouth();

        w.Play.Drag(DentistLevelWorld.ToolPath(mirror.SceneObject), DentistLevelWorld.SpotPath(mirror.targetItems[0]), 0.3f);
        Assert.True(popup.ActiveSelf);
        // The drag scripts are kept in a list, so the ones found disabled now are the very ones
        // checked after closing.
        var trayDrags = level.innerItemsHolder!.Children.Select(c => c.GetComponent<ItemDragScript>()!).ToList();
        Assert.All(trayDrags, d => Assert.False(d.Enabled));

        // Closed through the level's menu manager without a choice.
        LevelMenu.ClosePopUpMenu(w.Engine, popup);
        w.Play.RunUntil(() => !popup.ActiveSelf, 2f, "the pop-up closes");
        // One more frame after the pop-up has gone lets the level notice and switch dragging back
        // on.
        w.Play.Frame();
        Assert.All(trayDrags, d => Assert.True(d.Enabled));
        // Using another tool to the end shows that the tray really works again, beyond the flags
        // being set.
        w.UseTool(level.allItems[0].GetComponent<HoldItemOverItem>()!);
        Assert.True(level.allItems[0].GetComponent<HoldItemOverItem>()!.CheckIfAllItemsAreFinished());
    }
}
