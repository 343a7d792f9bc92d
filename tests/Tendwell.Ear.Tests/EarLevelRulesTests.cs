/*
 * Checks the ear tools that behave in their own way and where LevelManager places tools and done
 * marks. Most tests start an EarLevelWorld on a shipped patient or on a small level file made for
 * the case, drag a tool onto a spot, and advance time in steps to look at the state between them.
 * A cursor is a position in the patient's tool list; thisCharacterItemsIndices turns it into an
 * index into allItems.
 */
using System.Numerics;
using Ear;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The ear's own tool rules ("Item2", "Item11", "Item14") and its tray layouts.</summary>
public class EarLevelRulesTests
{
    /// <summary>
    /// Cuts a spot's name down to what follows "Spot", so a name ending in "Spot3" gives "3". Two
    /// tools' spots can then be compared by place, whatever stands before it. The name must contain
    /// "Spot".
    /// </summary>
    private static string Place(SceneObject spot) => spot.Name[(spot.Name.IndexOf("Spot", StringComparison.Ordinal) + 4)..];

    [Fact]
    public void ThePlasterWorksOnTheTweezersFirstTwoSpotsOnlyAfterTheSplinterIsOut()
    {
        // Patient 3: the tweezers and the plaster share phase 1.
        var w = new EarLevelWorld().Start(2);
        var tweezers = w.Tool(EarLevelTools.Prerequisite);
        var plaster = w.Tool(EarLevelTools.Dependent);
        Assert.Equal(tweezers.targetItems.Take(2).Select(Place), plaster.targetItems.Select(Place));
        Assert.Equal([false, false], plaster.itemsDone);
        Assert.All(plaster.allTargetItems, s => Assert.True(s.IsAlive, "the other candidates stay, out of play"));

        // Phase 0 has to be finished first, since the tweezers and the plaster come into play in
        // phase 1.
        foreach (var tool in w.PhaseTools(0)) w.UseTool(tool);
        w.Play.RunUntil(() => w.Level.currentPhase == 1, 2f, "phase 1");
        w.Play.Advance(0.7f);
        // The drag lasts longer than the plaster's progressTime, so a result of not done comes
        // from the missing prerequisite and not from letting go too early.
        w.Play.Drag(EarLevelWorld.ToolPath(plaster.SceneObject), EarLevelWorld.SpotPath(plaster.targetItems[0]), plaster.progressTime + 0.5f);
        Assert.False(plaster.itemsDone[0], "the splinter is still in");
        // The refused plaster makes the tweezers blink, pointing to the tool that has to come
        // first.
        Assert.Equal("ItemBlinking", tweezers.anim!.GetCurrentState().Name);

        w.Play.Advance(0.6f);
        w.UseTool(tweezers);
        w.UseTool(plaster);
        Assert.True(plaster.CheckIfAllItemsAreFinished());
        w.Play.RunUntil(() => w.Level.currentPhase == 2, 2f, "phase 2 comes by itself");
    }

    [Fact]
    public void TheEarLightZoomsInWhileItLooksAndCountsWhenItIsDone()
    {
        var w = new EarLevelWorld().Start(0);
        var light = w.Tool(HoldItemOverItem.EarZoomTool);
        var ear = w.Engine.Find("EarHolder/AnimationHolder")!.GetComponent<Animator>()!;
        // The tool is let go after 0.1 seconds; the zoom and the look then run on by themselves.
        w.Play.Drag(EarLevelWorld.ToolPath(light.SceneObject), EarLevelWorld.SpotPath(light.targetItems[0]), 0.1f);
        w.Play.Advance(0.4f);
        Assert.Equal("CharacterZoomAnimation", w.Level.characterHolder!.GetComponent<Animator>()!.GetCurrentState().Name);
        // The zoom alone does not count; the task is counted only after the ear has grown and
        // EarLightTime has passed.
        Assert.Equal(0, w.Level.phaseQuestsCompleted[0]);
        w.Play.Advance(1.0f);
        Assert.Equal("BigEarAnimation", ear.GetCurrentState().Name);
        w.Play.Advance(EarToolBuilder.EarLightTime);
        Assert.True(light.CheckIfAllItemsAreFinished());
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
    }

    [Fact]
    public void TheXrayStaysWhereItWasDroppedWhileItsPopupIsOpen()
    {
        var xrayIndex = EarLevelTools.IndexOf(EarLevelTools.PopupTool);
        var w = new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile("1,1", $"{xrayIndex},0", phases: 2)).Start(0);
        var xray = w.Tool(EarLevelTools.PopupTool);
        // Taken before the drag, because both distance checks below measure from the tool's place
        // in the tray.
        var home = xray.Transform.LocalPosition;
        w.Play.Drag(EarLevelWorld.ToolPath(xray.SceneObject), EarLevelWorld.SpotPath(xray.targetItems[0]), 0.2f);
        w.Play.Advance(1.3f);
        var popup = w.Engine.Find($"Canvas/{EarLevelTools.PopupName}")!;
        Assert.True(popup.ActiveInHierarchy);
        Assert.True(Vector3.Distance(xray.Transform.LocalPosition, home) > 100f, "the X-ray stays on the spot");

        w.Play.Tap($"Canvas/{EarLevelTools.PopupName}/AnimationHolder/Body/CloseButton");
        w.Play.RunUntil(() => !popup.ActiveInHierarchy, 2f, "the pop-up closes");
        // The glide is accepted within 20 units of home, so the test does not depend on the exact
        // frame of arrival.
        w.Play.RunUntil(() => Vector3.Distance(xray.Transform.LocalPosition, home) < 20f, 2f, "the X-ray glides home");
        Assert.True(xray.GetComponent<ItemDragScript>()!.Enabled);
    }

    [Fact]
    public void TraysFollowTheLayoutOfTheirToolCountAndEveryPhaseStartsAtZero()
    {
        // Eleven tools over five phases: cursor 0 is phase 0, cursors 1 and 2 phase 1, 3 to 5
        // phase 2, 6 to 9 phase 3, and 10 phase 4. The indices are not in order, so cursor 3
        // stands for tool 2, and a layout that went by tool index would put tools in the wrong
        // places.
        var w = new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile("1,2,3,4,1", "0,1,3,2,4,7,5,6,8,10,9", phases: 5)).Start(0);
        var level = w.Level;
        Assert.All(level.phaseQuestsCompleted, c => Assert.Equal(0, c));
        Vector3 At(int cursor) => level.allItems[level.thisCharacterItemsIndices[cursor]].Transform.LocalPosition;
        // Phase p's tray is centred on p times this distance. Two tools stand at -110 and +70 from
        // the centre, three at steps of 200 and higher up, four at steps of 140 from -210.
        var d = level.distanceBetweenPhases;
        Assert.Equal(new Vector3(0, -600, 0), At(0));
        Assert.Equal(new Vector3(d - 110, -600, 0), At(1));
        Assert.Equal(new Vector3(d + 70, -600, 0), At(2));
        Assert.Equal([2 * d - 200f, 2 * d, 2 * d + 200f], new[] { At(3).X, At(4).X, At(5).X });
        Assert.Equal(-540f, At(3).Y);
        Assert.Equal([3 * d - 210f, 3 * d - 70f, 3 * d + 70f, 3 * d + 210f], Enumerable.Range(6, 4).Select(i => At(i).X));
        HoldItemOverItem Tool(int cursor) => level.allItems[level.thisCharacterItemsIndices[cursor]].GetComponent<HoldItemOverItem>()!;
        // The one tool of phase 0 gets the fourth shared mark; later trays keep their tools' own marks.
        Assert.Same(level.finishedItemsMarkers[3], Tool(0).finishedUsingItemMarkHolder);
        Assert.Equal("DoneMark", Tool(1).finishedUsingItemMarkHolder!.Name);
        // The shared mark is placed from its tool: with the tool at (0, -600) it lies at (45,
        // -635).
        Assert.Equal(new Vector3(Tool(0).Transform.LocalPosition.X + 45, -635, 0), level.finishedItemsMarkers[3].Transform.LocalPosition);
        Assert.Equal(2, level.phaseQuests[1]);
    }

    [Fact]
    public void AFiveToolTrayAndFivePhasesPlayThrough()
    {
        var w = new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile("5,1,1,1,1", "0,1,2,3,4,5,6,7,8", phases: 5)).Start(0);
        Vector3 At(int cursor) => w.Level.allItems[w.Level.thisCharacterItemsIndices[cursor]].Transform.LocalPosition;
        // Five tools keep the step of 140 used for four, now from -280 to 280, with the middle one
        // on the centre.
        Assert.Equal([-280f, -140f, 0f, 140f, 280f], Enumerable.Range(0, 5).Select(i => At(i).X));
        w.PlayToEnd();
        Assert.Equal(4, w.Level.currentPhase);
        Assert.Equal("SmallEarAnimation", w.Engine.Find("EarHolder/AnimationHolder")!.GetComponent<Animator>()!.GetCurrentState().Name);
    }

    [Fact]
    public void AFinishedToolsDoneMarkShowsUnderItsOwnSlotInEveryTwoToolPhase()
    {
        // Patient 1: phases of 2, 1 and 2 tools; the first tools of phases 0 and 2 would share one mark.
        var w = new EarLevelWorld().Start(0);
        // Each is the first tool of its phase, so a mark chosen by slot alone would be the same
        // object for both.
        var first = w.PhaseTools(0).First();
        var later = w.PhaseTools(2).First();
        Assert.NotSame(first.finishedUsingItemMarkHolder, later.finishedUsingItemMarkHolder);
        w.UseTool(first);
        w.Play.Advance(0.6f);
        var mark = first.finishedUsingItemMarkHolder!;
        // A mark is either a holder with a "Mark" child or the picture itself, and the scale has
        // to be read from the one that is drawn.
        var picture = mark.Find("Mark") ?? mark;
        Assert.True(picture.Transform.LocalScale.X > 0.5f, "the mark has popped in");
        // Measured in world positions, as the tool and its mark may have different parents; the
        // mark must sit a little to the right of its tool.
        Assert.InRange(mark.Transform.Position.X - first.Transform.Position.X, 0.2f, 0.7f);
    }
}
