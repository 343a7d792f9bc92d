/*
 * Plays the pump, a tool used by tapping, through a simulated level and checks its read-out, its
 * tap counting and what its finish does to other tools. PumpOnCheek builds the level, opens the
 * mouth and brings the pump to its single target, so each test starts at the point where taps can
 * count. Time moves when the tests step frames through the play driver, so the waits between
 * presses are part of what is tested.
 */
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class TapToolPumpTests
{
    private static readonly int Polisher = DentistLevelTools.IndexOf("ItemPolisher"), Pump = DentistLevelTools.IndexOf("ItemPump");

    private static (DentistLevelWorld W, TapingItem Pump) PumpOnCheek()
    {
        var w = new DentistLevelWorld()
            .WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("1,2,4", $"{Pump},0,{Polisher},1,2,4,5,6"))
            .Start(0);
        w.OpenMouth();
        var pump = w.Level.allItems[Pump].GetComponent<TapingItem>()!;
        Assert.Single(pump.targetItems);
        TapPlay.BringToSpot(w.Play, pump, pump.targetItems[0]);
        return (w, pump);
    }

    /// <summary>
    /// Steps frames for the given time and gathers the distinct texts shown; a result of one entry
    /// means the read-out stood still.
    /// </summary>
    private static HashSet<string> Watch(DentistLevelWorld w, Text text, float seconds)
    {
        var seen = new HashSet<string>();
        for (var t = 0f; t < seconds; t += w.Play.FrameStep) { w.Play.Frame(); seen.Add(text.Content); }
        return seen;
    }

    [Fact]
    public void TheReadOutChangesWhilePumpingAndStopsAfterTheLastPump()
    {
        var (w, pump) = PumpOnCheek();
        var gauge = pump.GetComponent<BloodPressureGenerator>()!;
        var text = gauge.bloodPressureText!;
        Assert.False(gauge.readoutHolder!.ActiveSelf);

        w.Play.Tap(pump.SceneObject.Path);
        Assert.True(gauge.readoutHolder.ActiveInHierarchy, "the read-out shows from the first pump");
        Assert.True(Watch(w, text, 0.75f).Count > 3, "the values keep changing while pumping");
        var lines = text.Content.Split('\n').Select(int.Parse).ToArray();
        Assert.InRange(lines[0], 100, 138);
        Assert.InRange(lines[1], 65, 94);
        Assert.InRange(lines[2], 55, 89);

        // Starts at 1 because the first tap was made above; 0.75 s between taps outlasts the wait
        // in which a press is ignored.
        for (var i = 1; i < pump.tapsNeeded; i++) { w.Play.Tap(pump.SceneObject.Path); w.Play.Advance(0.75f); }
        Assert.True(pump.itemsDone[0]);
        Assert.Single(Watch(w, text, 1f));
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        Assert.True(w.Level.nextPhaseButton!.ActiveSelf);
    }

    [Fact]
    public void APressDuringTheWaitAfterATapIsNotATap()
    {
        var (w, pump) = PumpOnCheek();
        w.Play.Tap(pump.SceneObject.Path);
        w.Play.Advance(0.2f);
        w.Play.Tap(pump.SceneObject.Path);
        w.Play.Advance(0.3f);
        w.Play.Tap(pump.SceneObject.Path);
        w.Play.Advance(0.6f);
        // Three presses, the later two about 0.2 s and 0.5 s after the first, leave the count at
        // 1.
        Assert.Equal(1, pump.tapsOnItem);
        Assert.True(pump.canTap);
    }

    [Fact]
    public void FinishingTheTapToolLeavesToolsLockedBehindAVideoFrozen()
    {
        var (w, pump) = PumpOnCheek();
        // The lock goes on before the pump is used, so its finish, which turns its own dragging
        // back on, is seen to pass this tool by.
        var locked = SideToolWorld.Lock(w.Level.allItems[0]);
        TapPlay.TapUntilDone(w.Play, pump, pump.targetItems[0]);
        TapPlay.WaitHome(w.Play, pump.SceneObject);
        Assert.True(pump.GetComponent<ItemDragScript>()!.Enabled);
        Assert.False(locked.Enabled);
    }
}
