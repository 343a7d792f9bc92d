/*
 * Plays tools that do more than a plain hold through real drags and taps on a headless ear level.
 * Each test writes its own small level file through Level, finds its objects by tool name, and
 * then advances the play clock between gestures, because readouts, animations and phase changes
 * need frames to happen. Results are read from the level's state: the quests completed in phase 0,
 * the current phase and LevelDone. The order of gestures matters, since several checks look at a
 * moment before the last tool is finished.
 */
using System.Numerics;
using Ear;
using Tendwell.Engine;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The ear's pump, dryer, ear muffs and light-gated drops, played in the ear level as a child plays them.</summary>
public class ModesAToolTests
{
    private static int Index(string name) => EarLevelTools.IndexOf(name);

    /// <summary>
    /// Starts a level with the named tools in the given order. The per-phase counts divide that
    /// list: "2,1" with three tools puts the first two in phase 0 and the third in phase 1.
    /// </summary>
    private static EarLevelWorld Level(string perPhase, int phases, params string[] tools) =>
        new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile(perPhase, string.Join(",", tools.Select(Index)), phases)).Start(0);

    /// <summary>
    /// Finds the object by its place in allItems, so it also serves items that are wanted for a
    /// component other than the hold tool's.
    /// </summary>
    private static SceneObject Tray(EarLevelWorld w, string name) => w.Level.allItems[Index(name)];

    [Fact]
    public void ThePumpChangesItsReadoutWhilePumpedFreezesAfterTheLastPumpAndCountsOnce()
    {
        var w = Level("2,1", 2, "Item1", EarLevelTools.PumpTool, "Item3");
        var pump = Tray(w, EarLevelTools.PumpTool).GetComponent<TapingItem>()!;
        var readout = pump.GetComponent<BloodPressureGenerator>()!;
        // Item1 is finished first, so the pump is the last open quest of the phase when its
        // pumping ends.
        w.UseTool(w.Tool("Item1"));
        Assert.False(readout.readoutHolder!.ActiveSelf);

        var spot = pump.targetItems.Single();
        TapPlay.BringToSpot(w.Play, pump, spot);
        w.Play.Tap(pump.SceneObject.Path);
        w.Play.Advance(0.35f);
        // Taken shortly after a single tap; 0.3 s later the text has to differ, which shows that
        // the readout runs by itself between taps.
        var shown = readout.bloodPressureText!.Content;
        w.Play.Advance(0.3f);
        Assert.True(readout.readoutHolder.ActiveSelf);
        Assert.NotEqual(shown, readout.bloodPressureText.Content);
        Assert.InRange(readout.upperPressure, 100, 138);
        Assert.InRange(readout.lowerPressure, 65, 94);
        Assert.InRange(readout.heartRate, 55, 89);

        TapPlay.TapUntilDone(w.Play, pump, spot);
        var frozen = readout.bloodPressureText.Content;
        // The same kind of wait that changed the text during pumping must leave it alone now.
        w.Play.Advance(0.5f);
        Assert.Equal(frozen, readout.bloodPressureText.Content);
        TapPlay.WaitHome(w.Play, pump.SceneObject);
        // One for Item1 and one for the pump; counting each tap would give more.
        Assert.Equal(2, w.Level.phaseQuestsCompleted[0]);
        // A tap tool ends its phase by the button, not by moving on.
        Assert.Equal(0, w.Level.currentPhase);
        Assert.True(w.Level.nextPhaseButton!.ActiveInHierarchy);

        w.Play.Tap("Canvas/" + w.Level.nextPhaseButton.Name);
        w.Play.RunUntil(() => w.Level.currentPhase == 1, 2f, "phase 2");
        w.Play.Advance(0.7f);
        Assert.True(Tray(w, "Item3").GetComponent<ItemDragScript>()!.Enabled, "the next tray can be used");
        // The finished phase keeps its count after the move, so nothing is booked late.
        Assert.Equal(2, w.Level.phaseQuestsCompleted[0]);
    }

    [Fact]
    public void TheDryerBlowsOnTheEarWhileTheTrayHidesThenEveryToolButALockedOneMovesAgain()
    {
        var w = Level("2", 1, "Item1", EarLevelTools.VideoTool);
        var level = w.Level;
        var dryer = level.sidetoolsHolder!.Find(EarModesATools.DryerName)!;
        var side = dryer.GetComponent<SideTool>()!;
        var place = side.target!;
        var home = dryer.Transform.Position;

        // The second round shows that the first left the dryer, the tray and the locked tool in a
        // state from which it can all be done again.
        for (var round = 0; round < 2; round++)
        {
            w.Play.Drag(LauncherPlay.PathOf(dryer), LauncherPlay.PathOf(place), 0.1f);
            // Both conditions are needed: the tray must be hidden because the dryer is working,
            // not merely at some moment around it.
            w.Play.RunUntil(() => side.doingWork && !level.innerItemsHolder!.ActiveSelf, 1f, "the tray hides");
            w.Play.RunUntil(() => Vector2.Distance(new(dryer.Transform.Position.X, dryer.Transform.Position.Y), new(place.Transform.Position.X, place.Transform.Position.Y)) < 0.2f,
                2f, "the dryer reaches the ear");
            w.Play.RunUntil(() => !side.doingWork, 3f, "the dryer is done");
            Assert.True(level.innerItemsHolder!.ActiveSelf, "the tray is back");
            w.Play.Advance(3f);
            // Z is set to 0 on both sides, so only the place on the screen has to match exactly.
            Assert.Equal(home with { Z = 0 }, dryer.Transform.Position with { Z = 0 });
            Assert.True(Tray(w, "Item1").GetComponent<ItemDragScript>()!.Enabled);
            // Giving the drags back must pass over a locked tool; switching on every drag script
            // would unlock it by accident.
            Assert.False(Tray(w, EarLevelTools.VideoTool).GetComponent<ItemDragScript>()!.Enabled, "the locked spray stays frozen");
            Assert.True(dryer.GetComponent<ItemDragScript>()!.Enabled);
        }
        Assert.Equal(1, level.phaseQuestsCompleted[0]); // the locked spray does not hold the phase up; the dryer counts nothing
        // The count already stands at 1 of the phase's 2, so this one tool is enough to end the
        // level.
        w.UseTool(w.Tool("Item1"));
        Assert.True(level.LevelDone);
    }

    [Fact]
    public void TheEarMuffsBlinkTheUnfinishedToolsAndThePatientWearsThemOnceBothAreDone()
    {
        var w = Level("3", 1, "Item1", "Item3", EarLevelTools.MuffsTool);
        var muffs = w.Tool(EarLevelTools.MuffsTool);
        var dressing = muffs.GetComponent<DressingItem>()!;
        var clothes = w.Level.characterAnimator!.SceneObject.Find(EarPatients.ClothesName)!;
        var place = EarLevelWorld.SpotPath(muffs.targetItems.Single());
        Assert.Equal(DressingItem.PlaceName, muffs.targetItems.Single().Name);

        w.UseTool(w.Tool("Item1"));
        // Tried too early on purpose: Item3 is still open, so the drop must be refused and only
        // Item3 may blink.
        w.Play.Drag(EarLevelWorld.ToolPath(muffs.SceneObject), place, 0.05f);
        Assert.Equal("ItemBlinking", w.Tool("Item3").anim!.GetCurrentState().Name);
        Assert.NotEqual("ItemBlinking", w.Tool("Item1").anim!.GetCurrentState().Name);
        Assert.False(dressing.alreadyDressed);
        Assert.False(clothes.ActiveSelf);
        // Leaves time for a delayed booking to show itself before the spot is checked.
        w.Play.Advance(1.5f);
        Assert.False(muffs.itemsDone[0]);

        w.UseTool(w.Tool("Item3"));
        Assert.True(ModesAPlay.TryUse(w.Play, w.Level, muffs.SceneObject));
        Assert.True(dressing.alreadyDressed);
        Assert.True(LevelManager.allItemsDone);
        // The clothes are checked after a short wait, while alreadyDressed is set as soon as the
        // muffs are used.
        w.Play.Advance(0.6f);
        Assert.True(clothes.ActiveSelf, "the patient wears the muffs");
        // Item1, Item3 and the muffs themselves, which count as a quest of their own.
        Assert.Equal(3, w.Level.phaseQuestsCompleted[0]);
        w.Play.RunUntil(() => w.Level.LevelDone, 3f, "the level ends");
    }

    [Fact]
    public void TheDeepCanalSpotIsTreatedOnlyUnderTheLight()
    {
        var w = Level("2", 1, EarLevelTools.DeepDropsTool, "Item1");
        var drops = w.Tool(EarLevelTools.DeepDropsTool);
        var overlay = drops.GetComponent<LightOverlayPhase>()!.overlay!;
        var spot = drops.targetItems.Single();
        Assert.NotNull(spot.Parent!.GetComponent<ThroatObject>());
        Assert.NotNull(overlay.GetComponent<BlacknesDragScript>());
        w.Play.Advance(0.1f);
        Assert.True(overlay.ActiveInHierarchy);
        // With its collider off the spot cannot be hit, which is what keeps the drops from working
        // in the dark.
        Assert.False(spot.GetComponent<BoxCollider2D>()!.Enabled);

        // Held half a second longer than the tool's progress time, so a failure cannot come from
        // too short a hold.
        w.Play.Drag(EarLevelWorld.ToolPath(drops.SceneObject), LauncherPlay.PathOf(spot), drops.progressTime + 0.5f);
        w.Play.Advance(0.5f);
        Assert.False(drops.itemsDone[0], "in the dark the drops miss the canal");

        Assert.True(ModesAPlay.UseLightGated(w.Play, drops, overlay));
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        Assert.False(overlay.ActiveSelf, "the finished drops take the dark away");
        w.UseTool(w.Tool("Item1"));
        Assert.True(w.Level.LevelDone);
    }
}
