/*
 * Plays the same tap-tool and locked-tool scenarios in a dentist level and an ear level, so one
 * test body holds both games to the behaviour they share. Start and StartLocked turn the game name
 * from the row into a running level plus the tool under test, and a name other than "Dentist"
 * selects the ear. The tests then steer the pointer and simulated time through the PlayDriver and
 * read the outcome from the level's phase counts, the tool's own flags and the patient's animator
 * state.
 */
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The tap tool family, a row per game: what the dentist's and the ear's tap tools share, and the grab face where they differ.</summary>
public class SpecialFamilyTests
{
    /// <summary>A level whose first phase is the game's sad-making tap tool alone, opened and ready.</summary>
    private sealed record Game(PlayDriver Play, TreatmentLevel Level, TapTool Tap);

    private static Game Start(string game)
    {
        if (game == "Dentist")
        {
            var polisher = global::Dentist.DentistLevelTools.IndexOf("ItemPolisher");
            var d = new DentistLevelWorld()
                .WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("1,2,4", $"{polisher},0,1,2,4,5,6,7"))
                .Start(0);
            // The dentist's tools work inside the mouth, so this level needs it opened first; the
            // ear branch has no such step.
            d.OpenMouth();
            return new(d.Play, d.Level, d.Level.allItems[polisher].GetComponent<TapTool>()!);
        }
        var powder = global::Ear.EarLevelTools.IndexOf(global::Ear.EarLevelTools.TapTool);
        var e = new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile("1,1", $"{powder},0", phases: 2)).Start(0);
        return new(e.Play, e.Level, e.Level.allItems[powder].GetComponent<TapTool>()!);
    }

    [Theory]
    [InlineData("Dentist")]
    [InlineData("Ear")]
    public void A_tap_tool_with_several_spots_starts_each_spot_afresh_counts_once_and_offers_the_next_phase(string game)
    {
        var (play, level, tap) = Start(game);
        Assert.True(tap.targetItems.Count >= 2, "several spots");
        // ToList takes a snapshot, so the loop does not depend on the live list while its spots
        // are being worked.
        foreach (var spot in tap.targetItems.ToList())
        {
            TapPlay.BringToSpot(play, tap, spot);
            // Read after the tool arrives and before the first tap, so taps left over from the
            // previous spot would show here.
            Assert.Equal(0, tap.tapsOnItem);
            TapPlay.TapUntilDone(play, tap, spot);
            TapPlay.WaitHome(play, tap.SceneObject);
            // Back in the tray the count is cleared and tapping is allowed again, but the tool is
            // not ready, since it is over no spot.
            Assert.Equal((0, true, false), (tap.tapsOnItem, tap.canTap, tap.readyForTapping));
        }
        // The phase counts tools, not spots: two finished spots still give 1.
        Assert.Equal(1, level.phaseQuestsCompleted[0]);
        Assert.True(level.nextPhaseButton!.ActiveInHierarchy);
        play.Tap(tap.SceneObject.Path);
        play.Advance(1f);
        Assert.Equal(1, level.phaseQuestsCompleted[0]);
    }

    [Theory]
    [InlineData("Dentist", "CharacterSad")]
    [InlineData("Ear", null)]
    public void Grabbing_a_sad_making_tap_tool_sets_the_patients_face_by_game(string game, string? grabFace)
    {
        // A null grabFace means the grab must leave the face alone, so the state read before the
        // press becomes the expected one.
        var (play, level, tap) = Start(game);
        Assert.True(tap.thisItemMakesCharacterSad);
        var before = level.characterAnimator!.GetCurrentState().Name;
        play.Host.PointerPosition = play.ScreenPoint(tap.SceneObject);
        play.Host.PointerHeld = true;
        play.Frame();
        play.Advance(0.1f);
        Assert.Equal(grabFace ?? before, level.characterAnimator.GetCurrentState().Name);
        // Letting go without reaching a spot must bring the idle face in both games.
        play.Host.PointerHeld = false;
        play.Frame();
        Assert.Equal("CharacterIdle", level.characterAnimator.GetCurrentState().Name);
    }

    /// <summary>A level whose first phase holds the game's locked tool beside a plain one, never unlocked before.</summary>
    private static (PlayDriver Play, TreatmentLevel Level, SceneObject Locked, string ToolPath) StartLocked(string game)
    {
        if (game == "Dentist")
        {
            var d = new PopupWorld().WithLevel([2, 1, 1], "Item01", "ItemPaste", "Item02", "Item06").Start(ads: false);
            return (d.Play, d.Level, d.Tool("ItemPaste"), d.ToolPath("ItemPaste"));
        }
        var spray = global::Ear.EarLevelTools.IndexOf(global::Ear.EarLevelTools.VideoTool);
        var e = new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile("5", $"0,{spray},2,3,4", phases: 1));
        // The saved unlock is read while the level is set up, so the key has to go before Start.
        e.Engine.Prefs.DeleteKey(global::Ear.GlobalVariables.TOOL_PREFEB + spray);
        e.Start(0);
        var tool = e.Level.allItems[spray];
        return (e.Play, e.Level, tool, EarLevelWorld.ToolPath(tool));
    }

    [Theory]
    [InlineData("Dentist")]
    [InlineData("Ear")]
    public void A_press_on_a_locked_tool_with_no_video_only_pauses_presses_and_its_phase_does_not_wait_for_it(string game)
    {
        var (play, level, tool, path) = StartLocked(game);
        var videoLock = tool.GetComponent<VideoLockedTool>()!;
        var home = tool.Transform.Position;
        play.Tap(path);
        Assert.False(videoLock.canClickOnVideoItem);
        play.Advance(1.5f);
        Assert.True(videoLock.canClickOnVideoItem);
        play.Drag(path, play.ScreenPoint(tool) + new System.Numerics.Vector2(0, 200), 0.2f);
        Assert.Equal(home, tool.Transform.Position);
        Assert.True(videoLock.IsLocked);
        // Neither the tap nor the drag used a tool, so this 1 is the locked tool's own credit.
        Assert.Equal(1, level.phaseQuestsCompleted[0]);
    }
}
