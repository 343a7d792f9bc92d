/*
 * Checks the foot's tools as a child's hand works them, through a simulated pointer in a headless
 * level. One test runs each tool in FootLevelTools.All to its end; the others take one special
 * case each: a pause in mid-drag, a drying colour, and a timed use that ends in another phase.
 * Tools are driven by Use, Drag or the raw pointer, then time is advanced and the tool, its drag
 * script and the level are read.
 */
using Foot;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.FootGame;

/// <summary>The foot's tools, one mode after another, and what a child's hand does to them.</summary>
public class FootToolTests
{
    public static TheoryData<string> Tools() => new(FootLevelTools.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Tools))]
    public void Each_tool_finishes_its_spots_leaves_the_finger_and_plays_its_own_done_mark(string name)
    {
        var w = new FootLevelWorld().Start(2);
        w.Use(name);

        var hold = w.Hold(name);
        Assert.True(hold.CheckIfAllItemsAreFinished());
        Assert.False(hold.SceneObject.GetComponent<Foot.ItemDragScript>()!.isHoldingItem);
        Assert.Equal("ItemDoneAnimation", hold.itemDoneMark!.GetCurrentState().Name);
        // Marks of other tools may still be visible; the filter by owner limits the check to the
        // tool just used.
        Assert.Empty(w.VisibleMarks().Where(m => w.OwnerOf(m) == hold.SceneObject).Select(m => m.SceneObject.Path));
    }

    [Fact]
    public void A_tool_that_hurts_makes_the_patient_sad_while_held_and_a_pause_drops_it_home()
    {
        var w = new FootLevelWorld().Start(0);
        var tweezers = w.Tool(FootLevelTools.TweezersTool);
        var drag = tweezers.GetComponent<Foot.ItemDragScript>()!;
        // The home position is noted before the grab, since dragging moves the tool away from it.
        var home = drag.startPosition;
        w.Host.PointerPosition = w.Play.Reachable(FootLevelWorld.ToolPath(tweezers), "grab");
        w.Host.PointerHeld = true;
        w.Play.Frame();
        w.Play.Frame();
        // The pointer moves while held, so the tool has really left its place when the pause
        // comes.
        w.Host.PointerPosition += new System.Numerics.Vector2(0, -300);
        w.Play.Advance(0.3f);
        Assert.True(drag.isHoldingItem);
        Assert.Equal("Sad", w.Level.characterAnimator!.GetCurrentState().Name);

        // The pointer stays down through the pause and is released further below, so it is the
        // pause that drops the tool and not the child letting go.
        w.Engine.NotifyPause(true);
        w.Play.Advance(1f);
        Assert.False(drag.isHoldingItem);
        Assert.Equal("Idle", w.Level.characterAnimator!.GetCurrentState().Name);
        Assert.False(w.Engine.FindIncludingInactive("Canvas/" + Tendwell.Game.Treatment.ToolDress.HintName)!.ActiveSelf);
        w.Host.PointerHeld = false;
        w.Play.Advance(1f);
        // The way home is animated, so each axis is compared with a tolerance of 0.5.
        Assert.Equal(home.X, tweezers.Transform.LocalPosition.X, 0.5f);
        Assert.Equal(home.Y, tweezers.Transform.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void A_polish_colour_dries_on_the_toenail_before_the_nail_counts_as_done()
    {
        var w = new FootLevelWorld().Start(0);
        w.Use(FootLevelTools.NailKitTool);
        var polish = w.Hold(FootLevelTools.PolishTool);
        HandGame.LevelWorld.DropOnNextSpot(w.Play, polish, polish.itemPopup!);
        HandGame.LevelWorld.Choose(w.Play, polish.itemPopup!);
        // Half the drying time is surely too early, so the disabled drag script below shows that
        // the polish is still waiting.
        w.Play.Advance(FootToolBuilder.PolishDrying / 2);
        var drag = polish.SceneObject.GetComponent<Foot.ItemDragScript>()!;
        Assert.False(drag.Enabled, "the colour is still wet: the polish cannot be taken yet");
        // Dried, then the small clock plays out.
        w.Play.RunUntil(() => drag.Enabled, FootToolBuilder.PolishDrying + 6f, "the colour has dried and the polish can be taken again");
    }

    [Fact]
    public void A_timed_use_counts_for_its_own_tray_when_the_child_changes_phase_meanwhile()
    {
        var w = new FootLevelWorld().Start(1);
        var syringe = w.Hold(FootLevelTools.SyringeTool);
        w.ToPhase(1);
        // The copy is taken after the move to phase 1, so quests counted on the way there are
        // already in it.
        var before = w.Level.phaseQuestsCompleted.ToArray();
        w.Play.Drag(FootLevelWorld.ToolPath(syringe.SceneObject), FootLevelWorld.PathOf(syringe.targetItems[0]), 0.1f);
        // The syringe must be in the middle of its timed use here, or the phase change below would
        // test nothing.
        Assert.True(syringe.alreadyWaiting);
        // Next waits for the phase to be finished; the child goes back to the sole meanwhile.
        w.Play.Tap("Canvas/" + w.Level.previousPhaseButton!.Name);
        w.Play.RunUntil(() => syringe.CheckIfAllItemsAreFinished() && w.Level.HasCounted(syringe.SceneObject), 8f, "the syringe has counted");
        Assert.Equal(0, w.Level.currentPhase);
        // The count goes to the syringe's own phase 1 although phase 0 is on screen: from [a, b,
        // c] to [a, b + 1, c].
        Assert.Equal([before[0], before[1] + 1, before[2]], w.Level.phaseQuestsCompleted);
    }
}
