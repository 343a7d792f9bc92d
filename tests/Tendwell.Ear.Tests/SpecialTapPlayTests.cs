/*
 * Plays the ear's tap tool from the tray to the end of its phase and of the level. Small generated
 * levels put the powder in the first phase, TapPlay carries it to its spots and taps, and the
 * tests read the counts, the phase buttons and the patient's animator state. A finished tap tool
 * does not change the phase by itself: either the child presses the next-phase button or, in the
 * last phase, the level ends.
 */
using Ear;
using Tendwell.Engine;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The ear's tap tool played in the ear level: several spots, the patient's face, and the phase end it brings.</summary>
public class SpecialTapPlayTests
{
    private static int Index(string name) => EarLevelTools.IndexOf(name);

    private static EarLevelWorld World(string perPhase, string items, int phases, int seed = 7) =>
        new EarLevelWorld(seed).WithLevelFile(EarLevelWorld.LevelFile(perPhase, items, phases)).Start(0);

    private static TapTool Powder(EarLevelWorld w) =>
        w.Level.allItems[Index(EarLevelTools.TapTool)].GetComponent<TapTool>()!;

    [Fact]
    public void The_powder_is_dabbed_on_each_of_its_spots_with_the_count_starting_again_and_then_shows_the_next_phase_button()
    {
        var w = World("1,1", $"{Index(EarLevelTools.TapTool)},0", phases: 2);
        var tap = Powder(w);
        Assert.IsType<TapingItem>(tap);
        // The number of spots is held to a range, so the loop below works through however many the
        // level gives.
        Assert.InRange(tap.targetItems.Count, 2, 3);
        foreach (var spot in tap.targetItems.ToList())
        {
            TapPlay.BringToSpot(w.Play, tap, spot);
            Assert.Equal(0, tap.tapsOnItem);
            TapPlay.TapUntilDone(w.Play, tap, spot);
            // itemsDone runs parallel to targetItems, so the spot's position in one list finds its
            // flag in the other.
            Assert.True(tap.itemsDone[tap.targetItems.IndexOf(spot)], $"{spot.Name} is done after {EarSpecialTools.PowderTaps} dabs");
            TapPlay.WaitHome(w.Play, tap.SceneObject);
            Assert.Equal(0, tap.tapsOnItem);
            Assert.True(tap.canTap);
        }
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        // A tap tool leaves the move on to the child.
        Assert.True(w.Level.nextPhaseButton!.ActiveInHierarchy);
        // Phases count from 0, so the level is still in its first one until the button is tapped.
        Assert.Equal(0, w.Level.currentPhase);
        w.Play.Tap("Canvas/" + w.Level.nextPhaseButton.Name);
        w.Play.RunUntil(() => w.Level.currentPhase == 1, 2f, "phase 2");

        // Tapping the finished tool again counts nothing more.
        w.Play.Tap(EarLevelWorld.ToolPath(tap.SceneObject));
        w.Play.Advance(1f);
        // The first phase keeps its 1 and the second, now current, gains nothing from the finished
        // tool.
        Assert.Equal([1, 0], w.Level.phaseQuestsCompleted);
    }

    [Fact]
    public void The_last_tap_of_the_last_phase_fades_the_phase_buttons_and_ends_the_level()
    {
        var w = World("1", $"{Index(EarLevelTools.TapTool)}", phases: 1);
        Assert.True(TapPlay.TryUse(w.Play, w.Level, Powder(w).SceneObject));
        Assert.True(w.Level.LevelDone);
        Assert.False(w.Level.nextPhaseButton!.ActiveInHierarchy);
        // With no phase left to go to, the buttons are checked for being transparent as well as
        // inactive.
        Assert.All(new[] { w.Level.nextPhaseButton, w.Level.previousPhaseButton! }, b => Assert.Equal(0f, b.GetComponent<CanvasGroup>()!.Alpha));
        w.Play.RunUntil(() => w.Level.nextPatientButton!.ActiveInHierarchy, 6f, "the next-patient button");
    }

    [Fact]
    public void Grabbing_the_powder_leaves_the_patient_as_it_was_and_letting_go_in_the_tray_calms_it()
    {
        var w = World("1", $"{Index(EarLevelTools.TapTool)}", phases: 1);
        var tap = Powder(w);
        // The flag is set, so the unchanged face below cannot be put down to a tool that never
        // saddens.
        Assert.True(tap.thisItemMakesCharacterSad);
        var face = w.Level.characterAnimator!;
        var before = face.GetCurrentState().Name;
        w.Play.Host.PointerPosition = w.Play.ScreenPoint(tap.SceneObject);
        w.Play.Host.PointerHeld = true;
        w.Play.Frame();
        w.Play.Advance(0.3f);
        Assert.Equal(before, face.GetCurrentState().Name);
        Assert.True(tap.tutorialObjectHolder!.ActiveInHierarchy, "the rest of the grab is the dentist's");
        w.Play.Host.PointerHeld = false;
        w.Play.Frame();
        Assert.Equal("CharacterIdle", face.GetCurrentState().Name);
    }
}
