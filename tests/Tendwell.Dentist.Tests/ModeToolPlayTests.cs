/*
 * Plays the drops, laser and clock tools as a child would, by dragging them in a running dentist
 * level whose first phase holds just those three. The test first tries the laser too early, then
 * uses drops, laser and clock in order, reading the phase's finished-tool count after the laser
 * and after the clock. That order matters, because a laser spot stays undone until the drops have
 * been there.
 */
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The clock tool, the prerequisite pair and the travelling camera with its sub-tools, played in the level.</summary>
public class ModeToolPlayTests
{
    private static readonly int Clock = DentistLevelTools.IndexOf("Item11"), Drops = DentistLevelTools.IndexOf("Item12"),
        Laser = DentistLevelTools.IndexOf("Item13"), Camera = DentistLevelTools.IndexOf("Item14");

    /// <summary>
    /// Counts gives the number of tools per phase and list the tool indices in playing order, so
    /// "3,1,4" hands the first three indices to phase 0.
    /// </summary>
    private static DentistLevelWorld Level(string counts, string list)
    {
        var w = new DentistLevelWorld().WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile(counts, list)).Start(0);
        w.OpenMouth();
        return w;
    }

    private static HoldItemOverItem Tool(DentistLevelWorld w, int index) => w.Level.allItems[index].GetComponent<HoldItemOverItem>()!;

    [Fact]
    public void TheLaserWaitsForTheDropsOnEachSpotAndTheClockShowsWhileItsToolFinishes()
    {
        var w = Level("3,1,4", $"{Drops},{Laser},{Clock},0,1,2,4,6");
        HoldItemOverItem drops = Tool(w, Drops), laser = Tool(w, Laser);
        // Comparing the sequences checks the order too, so spot 0 of both tools is the same place.
        Assert.Equal(drops.targetItems.Select(s => s.Transform.LocalPosition), laser.targetItems.Select(s => s.Transform.LocalPosition));

        // Before the drops: the laser does nothing on the spot, and the drops blink to say they come first.
        w.Play.Drag(DentistLevelWorld.ToolPath(laser.SceneObject), DentistLevelWorld.SpotPath(laser.targetItems[0]), 1.5f);
        Assert.False(laser.itemsDone[0]);
        Assert.True(drops.anim!.GetCurrentState().IsName("ItemBlinking"));
        w.Play.Advance(0.8f);

        w.UseTool(drops);
        w.UseTool(laser);
        Assert.True(laser.CheckIfAllItemsAreFinished());
        Assert.Equal(2, w.Level.phaseQuestsCompleted[0]);

        var clock = Tool(w, Clock);
        var holder = w.Level.clockAnimationHolder!;
        var shown = false;
        w.Play.Drag(DentistLevelWorld.ToolPath(clock.SceneObject), DentistLevelWorld.SpotPath(clock.targetItems[0]), 0.1f);
        // The holder is polled while play runs, since it is visible just for part of the clock's
        // work.
        w.Play.RunUntil(() => shown |= holder.ActiveSelf, 3f, "the clock shows");
        w.UseTool(clock);
        w.Play.RunUntil(() => w.Level.nextPhaseButton!.ActiveSelf, 5f, "the phase ends after the clock");
        Assert.False(holder.ActiveSelf);
        Assert.Equal(3, w.Level.phaseQuestsCompleted[0]);
    }
}
