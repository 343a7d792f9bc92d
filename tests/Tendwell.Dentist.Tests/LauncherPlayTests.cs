/*
 * Plays the two tools that open a mini-game, the potion launcher and the X-ray, through taps and
 * drags in a level whose phases ask for 2, 2 and 4 quests. LauncherPlay wins the mini-games and
 * the level's completed counter shows whether a win was booked. The tests then use the tools
 * again, because a finished one must neither reopen its game nor count twice. The last test plays
 * the phases in order up to the success pop-up.
 */
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The potion launcher and the X-ray tool in a level, played with the finger.</summary>
public class LauncherPlayTests
{
    [Fact]
    public void ThePotionLauncherOpensItsGameThenTreatsLikeAToolAndCountsOnce()
    {
        var w = LauncherLevelWorld.Start("2,2,4", LauncherLevelWorld.MainTrays);
        var tool = w.Tool("PotionLauncher");
        var launcher = tool.GetComponent<ClickItem>()!;
        var hold = tool.GetComponent<HoldItemOverItem>()!;
        var panel = launcher.miniGamePanel!;
        var game = panel.GetComponent<MagicPotionManager>()!;
        // The tool's real picture stays hidden until the mini-game is won, when it takes the place
        // of the picture for a game not yet played.
        Assert.False(launcher.actualItemGraphics!.ActiveSelf);

        // Closed unfinished: the tray can be dragged again, and the launcher still opens its game.
        w.Play.Tap(DentistLevelWorld.ToolPath(tool));
        w.Play.RunUntil(() => panel.ActiveInHierarchy && game.firstTimeStarted, 2f, "the potion panel");
        Assert.False(tool.GetComponent<ItemDragScript>()!.isHoldingItem, "the press opened the game instead of picking the tool up");
        w.Play.Advance(0.8f);
        w.Play.Tap($"Canvas/{MagicPotionPanel.Name}/CloseButton");
        w.Play.Advance(0.8f);
        Assert.False(panel.ActiveInHierarchy);
        Assert.True(w.Tool("XRayItem").GetComponent<ItemDragScript>()!.Enabled);
        // Opening and closing the panel is not a quest, so the counter is still at zero.
        Assert.Equal(0, w.Level.phaseQuestsCompleted[0]);

        Assert.True(LauncherPlay.UsePotionLauncher(w.Play, launcher, hold));
        Assert.True(launcher.miniGameCompleted);
        Assert.True(launcher.actualItemGraphics.ActiveSelf);
        Assert.False(launcher.miniGameNotPlayedGraphics!.ActiveSelf);
        // After the win the tool must animate the picture now shown, so its animator has to be the
        // one on that picture.
        Assert.Same(launcher.actualItemGraphics.GetComponent<Animator>(), hold.anim);
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);

        // Completed: a press is a drag, never the panel again.
        w.Play.Drag(DentistLevelWorld.ToolPath(tool), DentistLevelWorld.ToolPath(w.Tool("XRayItem")), 0.1f);
        w.Play.Advance(0.5f);
        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
    }

    [Fact]
    public void TheXRayToolOpensTheBonePuzzleWhoseWinCountsOnceAndEndsThePhaseWithThePotion()
    {
        var w = LauncherLevelWorld.Start("2,2,4", LauncherLevelWorld.MainTrays);
        var xray = w.Tool("XRayItem").GetComponent<HoldItemOverItem>()!;
        var puzzle = xray.itemPanel!.GetComponent<BonePuzzleManager>()!;
        // The puzzle points back to the tool that opens it, which ties a win to that tool's quest.
        Assert.Same(xray, puzzle.rendgenItem);

        Assert.True(LauncherPlay.TryUse(w.Play, w.Level, xray.SceneObject));
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        // The mended spot does not reopen the puzzle, and the tray stays usable.
        w.Play.Drag(DentistLevelWorld.ToolPath(xray.SceneObject), LauncherPlay.PathOf(xray.targetItems[0]), 0.2f);
        w.Play.Advance(1f);
        Assert.False(xray.itemPanel.ActiveInHierarchy);
        Assert.True(w.PhaseTools(0).All(t => t.GetComponent<ItemDragScript>()!.Enabled));
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);

        Assert.True(LauncherPlay.TryUse(w.Play, w.Level, w.Tool("PotionLauncher")));
        // The first phase asks for two quests, so the X-ray and the potion together fill it and
        // bring up the next-phase button.
        Assert.Equal(2, w.Level.phaseQuestsCompleted[0]);
        Assert.True(w.Level.nextPhaseButton!.ActiveSelf);
    }

    [Fact]
    public void TheWholeLevelPlaysThroughWithTheLauncherToolsCountingOnceEach()
    {
        var w = LauncherLevelWorld.Start("2,2,4", LauncherLevelWorld.MainTrays);
        // The loop also ends on LevelDone, as the last phase finishes the level and offers no
        // next-phase button to tap.
        for (var phase = 0; phase < w.Level.numberOfPhases && !w.Level.LevelDone; phase++)
        {
            // The tools are copied to a list first, so changes made while playing cannot disturb
            // the loop.
            foreach (var tool in w.PhaseTools(phase).ToList())
            {
                if (w.Level.LevelDone) break;
                // TryUse returns false for a tool without a mini-game, which is then used by an
                // ordinary drag.
                if (!LauncherPlay.TryUse(w.Play, w.Level, tool.SceneObject)) w.UseTool(tool);
                Assert.True(tool.CheckIfAllItemsAreFinished(), $"{tool.Name} is finished");
            }
            if (w.Level.LevelDone) break;
            // Equality catches both a missed quest and one counted twice.
            Assert.Equal(w.Level.phaseQuests[phase], w.Level.phaseQuestsCompleted[phase]);
            w.Play.RunUntil(() => w.Level.nextPhaseButton!.ActiveSelf, 2f, $"the next-phase button after phase {phase}");
            w.Play.Tap("Canvas/NextPhaseButton");
            w.Play.Advance(0.8f);
        }
        w.Play.RunUntil(() => w.Level.successPopup!.ActiveInHierarchy, 6f, "the success pop-up");
    }
}
