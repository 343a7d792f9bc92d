/*
 * Plays dentist levels in a headless world by moving a simulated pointer frame by frame. Some
 * tests treat a patient from the first tray to the end, others try a single gesture such as
 * rubbing, dragging too high or pressing back. No tray exists until the mouth is open, so a test
 * that handles tools itself calls OpenMouth after Start, while those using
 * DentistToolPlay.PlayLevel do not. Progress is read from HoldItemOverItem, whose targetItems,
 * progressTimeByItem and itemsDone share one index per spot.
 */
using Dentist;
using Tendwell.Game.Treatment;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class DentistLevelPlayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AChildTreatsThePatientThroughEveryPhaseWithTheRealTools(int patient)
    {
        var w = new DentistLevelWorld().Start(patient);
        var level = w.Level;
        Assert.Equal(3, level.numberOfPhases);
        Assert.False(w.Engine.Find("ItemsHolder") != null, "the tray waits for the mouth to open");
        w.OpenMouth();

        for (var phase = 0; phase < level.numberOfPhases; phase++)
        {
            Assert.Equal(phase, level.currentPhase);
            // The tray is copied into an array, so the loop walks a fixed list whatever using a
            // tool does to the level.
            foreach (var tool in DentistToolPlay.PhaseTools(level, phase).ToArray())
            {
                // LevelDone can turn true partway through a tray, and no tool is used after that.
                if (level.LevelDone) break;
                DentistToolPlay.Use(w.Play, level, tool);
                // The checks below are skipped when this tool ended the level, when it has no
                // HoldItemOverItem and so no spots to ask about, and when it is still locked
                // behind a video.
                if (level.LevelDone || tool.GetComponent<HoldItemOverItem>() is not { } hold || tool.GetComponent<VideoItem>() is { IsLocked: true }) continue;
                // The clamp's spots open again once both teeth are replaced; its done mark says it counted.
                if (tool.Name != "Item20") Assert.True(hold.CheckIfAllItemsAreFinished(), $"{tool.Name} finished its spots");
                Assert.True(hold.finishedUsingItemMarkHolder!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation"), $"{tool.Name} shows its done mark");
            }
            // The last phase has no next-phase button to wait for; the success pop-up follows it
            // instead.
            if (phase == level.numberOfPhases - 1) break;
            w.Play.RunUntil(() => level.nextPhaseButton!.ActiveSelf, 3f, $"the next-phase button after phase {phase}");
            w.Play.Tap("Canvas/NextPhaseButton");
            w.Play.Advance(0.8f);
        }

        w.Play.RunUntil(() => level.successPopup!.ActiveInHierarchy, 5f, "the success pop-up");
        Assert.True(level.LevelDone);
        Assert.Null(w.Engine.Find("ItemsHolder"));
        // The level ended with every tool of its last tray done.
        Assert.All(DentistToolPlay.PhaseTools(level, 2), t => Assert.True(DentistToolPlay.IsDone(level, t), $"{t.Name} is done"));
        // A click after the end must change nothing: the phase stays at 2, the last index of three
        // phases.
        level.NextPhaseClicked();
        Assert.Equal(2, level.currentPhase);
    }

    /// <summary>
    /// Two flows times seven patients give fourteen cases. The seed depends on the patient alone,
    /// running from 100 to 106, so a patient has the same seed in both files.
    /// </summary>
    public static TheoryData<string, int, int> EveryPatientOfBothFiles()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var flow in new[] { "v2", "v3" })
            for (var patient = 0; patient < 7; patient++)
                data.Add(flow, patient, 100 + patient);
        return data;
    }

    /// <summary>
    /// Every patient of both shipped files, with its own draw of spots, is treated to the end with every tool of
    /// each tray; the patient is the card's, each mark shown is a spot of a tool of the tray on screen, no stain is
    /// drawn twice on one tooth, and none is left at the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryPatientOfBothFiles))]
    public void EveryPatientOfBothLevelFilesCanBeTreatedToTheEnd(string flow, int patient, int seed)
    {
        var w = new DentistLevelWorld(seed);
        // The setting must be in place before Start, because the level file is chosen from it when
        // the level starts.
        TolvaneSDK.StatManager.Client = new FixedConfigClient(new() { ["ns_game_flow"] = flow }, declaredDefaults: true);
        w.Start(patient);
        var level = w.Level;
        var name = $"{flow} patient {patient + 1}";
        // The level shows its own drawing of the patient, whose path is the card's with ".svg"
        // turned into "_level.svg". This catches a level that opens with another patient than the
        // one picked.
        LevelEndChecks.AssertPatientIs(level.characterHolder!, FrameArt.Patient(patient).Replace(".svg", "_level.svg"), IsPatientArt);
        // The callback reads currentPhase each time it runs, so the marks are compared with the
        // tools of the tray then on screen and not with those of the first one.
        DentistToolPlay.PlayLevel(w.Play, level, () =>
        {
            var tray = $"{name}, tray {level.currentPhase + 1}";
            LevelEndChecks.AssertMarksBelongToTools(level.injuriesHolder!, DentistToolPlay.PhaseTools(level, level.currentPhase), IsMarkArt, tray);
            LevelEndChecks.AssertSamePictureMarksApart(level.injuriesHolder!, IsMarkArt, DentistLevelTools.SpotsApart, tray);
        });
        Assert.True(level.LevelDone);
        Assert.All(DentistToolPlay.PhaseTools(level, level.LastPhase()), t => Assert.True(DentistToolPlay.IsDone(level, t), $"{name}: {t.Name} of the last tray is done"));
        LevelEndChecks.AssertNoUntreatedMarks(level.injuriesHolder!, IsMarkArt, name);
        Assert.True(w.Play.Object("Canvas/ButtonsHolder/HomeButton").ActiveInHierarchy, "home shows on the completion panel");
    }

    /// <summary>The last tool lands: the healed mouth stays open a moment for the child to see, then closes.</summary>
    [Fact]
    public void TheHealedMouthShowsAMomentBeforeItCloses()
    {
        var w = new DentistLevelWorld().Start(0);
        // The watcher is added before play begins so that it is already running on the first frame
        // with LevelDone set.
        var watch = w.Engine.Scenes.Active!.AddRoot("MouthWatch").AddComponent<MouthWatch>(m => m.Level = w.Level);
        DentistToolPlay.PlayLevel(w.Play, w.Level);
        // ClosingAfter stays at -1 if the closing animation is never seen, and this line reports
        // that case apart from closing too early.
        Assert.True(watch.ClosingAfter >= 0, "the mouth closes at the end");
        // The 0.05 s of slack equals three frames at 60 frames a second.
        Assert.True(watch.ClosingAfter >= TreatmentLevel.HealedMouthSeconds - 0.05f, $"the mouth closes {watch.ClosingAfter:0.00} s after the last tool");
    }

    /// <summary>Counts the frames from the level's end to the mouth's closing.</summary>
    private sealed class MouthWatch : Component
    {
        public LevelManager? Level;
        /// <summary>
        /// Starting at -1 makes the first frame with LevelDone count as 0. If the closing state is
        /// first seen 60 frames after that one, ClosingAfter becomes 60 / 60 = 1 second.
        /// </summary>
        private int _framesDone = -1;
        public float ClosingAfter { get; private set; } = -1f;

        protected override void OnLateFrame()
        {
            // Counting stops once ClosingAfter is set, so the first closing frame is kept even
            // though the animation state lasts longer.
            if (Level is not { LevelDone: true } level || ClosingAfter >= 0) return;
            _framesDone++;
            if (level.characterAnimator?.GetCurrentState().IsName("CharacterDMouthOpenClosing") == true) ClosingAfter = _framesDone / 60f;
        }
    }

    /// <summary>The dentist's untreated pictures on the patient: the spots' marks and a rotten tooth.</summary>
    public static bool IsMarkArt(string art) => art.StartsWith("art/Dentist/spot_", StringComparison.Ordinal) || art.EndsWith("tooth_rotten.svg", StringComparison.Ordinal);

    private static bool IsPatientArt(string art) => art.Contains("/Patients/patient_", StringComparison.Ordinal);

    [Fact]
    public void OnTheFirstScreenHomeShowsAndTheBackKeyLeavesForThePatients()
    {
        var w = new DentistLevelWorld().Start(1);
        Assert.True(w.Play.Object("Canvas/ButtonsHolder/HomeButton").ActiveInHierarchy, "home before the mouth opens");
        w.Host.PressBack();
        w.Play.RunUntilScene(DentistLevelWorld.CharacterSelect, 3f);
    }

    [Fact]
    public void NextPhaseOnAnUnfinishedPhaseStaysAndOnlyFinishedPhasesMoveOn()
    {
        var w = new DentistLevelWorld().Start(0);
        w.OpenMouth();
        // The handler is called directly because the button is not shown yet. No tool has been
        // used, so the handler itself has to refuse the step.
        w.Level.NextPhaseClicked();
        Assert.Equal(0, w.Level.currentPhase);
        Assert.False(w.Level.nextPhaseButton!.ActiveSelf);
    }

    [Fact]
    public void RubbingOnlyLeftAndDownStillCleans()
    {
        // A fixed level file makes sure that tool 0 is on the first tray, whatever the shipped
        // file holds.
        var w = new DentistLevelWorld().WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,2,4", "0,1,2,4,5,6,7,8")).Start(0);
        w.OpenMouth();
        // allItems is indexed by the tool's place in DentistLevelTools.All, not by its position on
        // the tray.
        var brush = w.Level.allItems[0].GetComponent<HoldItemOverItem>()!;
        Assert.True(brush.rub);
        var spot = brush.targetItems[0];
        var play = w.Play;
        // Pick the brush up, bring it onto the spot, then creep down-left only, in moves too small to leave the spot.
        var from = play.ScreenPoint(brush.SceneObject);
        // The pointer stops 12 pixels right of and above the spot. The 90 moves of -0.3 below add
        // up to -27 on each axis, so it ends 15 pixels left and below, having crossed the middle
        // of the spot.
        var to = play.ScreenPoint(spot) + new System.Numerics.Vector2(12, 12);
        // One frame passes with the pointer on the brush but not pressed, so that the press begins
        // on the tool.
        play.Host.PointerPosition = from;
        play.Frame();
        play.Host.PointerHeld = true;
        for (var i = 1; i <= 30; i++) { play.Host.PointerPosition = System.Numerics.Vector2.Lerp(from, to, i / 30f); play.Frame(); }
        play.Advance(0.3f);
        // Progress is read only after the drag has settled, so the movement towards the spot does
        // not count as rubbing.
        var before = brush.progressTimeByItem[0];
        for (var i = 0; i < 90; i++) { play.Host.PointerPosition += new System.Numerics.Vector2(-0.3f, -0.3f); play.Frame(); }
        play.Host.PointerHeld = false;
        play.Frame();
        // Progress counts down. Ninety frames are 1.5 s, of which more than 0.5 s must have been
        // credited; rubbing that counted only movement right or up would leave the value
        // unchanged.
        Assert.True(brush.progressTimeByItem[0] < before - 0.5f, $"progress {before} -> {brush.progressTimeByItem[0]}");
    }

    /// <summary>
    /// Each row gives the tool, the picture of its particles, the picture left where it works (null
    /// if it leaves none) and an item list that puts the tool on the first tray, the only one this
    /// test reaches.
    /// </summary>
    [Theory]
    [InlineData("Item01", "foam_bubble.svg", "foam.svg", "0,1,2,4,5,6,7,8")]
    [InlineData("Item02", "water_drop.svg", "water_splash.svg", "1,0,2,4,5,6,7,8")]
    [InlineData("Item04", "germ_pop_1.svg", null, "4,0,2,1,5,6,7,8")]
    public void AToolOverItsSpotShowsItsEffectAndAFinishedSpotTwinkles(string toolName, string effect, string? landing, string items)
    {
        var w = new DentistLevelWorld().WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,2,4", items)).Start(0);
        w.OpenMouth();
        var tool = w.Level.allItems[DentistLevelTools.IndexOf(toolName)].GetComponent<HoldItemOverItem>()!;
        var particles = tool.SceneObject.Find("ParticleHolder")!.GetComponent<ParticleSystem>()!;
        Assert.EndsWith(effect, particles.Sprite!.Path);
        var spot = tool.targetItems[0];
        var play = w.Play;
        var from = play.ScreenPoint(tool.SceneObject);
        var to = play.ScreenPoint(spot);
        play.Host.PointerPosition = from;
        play.Frame();
        play.Host.PointerHeld = true;
        for (var i = 1; i <= 20; i++) { play.Host.PointerPosition = System.Numerics.Vector2.Lerp(from, to, i / 20f); play.Frame(); }
        // Swinging 6 pixels right and back keeps the tool moving without leaving the spot. After
        // an even number of frames, such as these 12, the pointer is back where it started.
        for (var i = 0; i < 12; i++) { play.Host.PointerPosition += new System.Numerics.Vector2(i % 2 == 0 ? 6 : -6, 0); play.Frame(); }
        Assert.True(particles.ParticleCount > 0, $"{toolName} shows {effect} while it works");
        var mark = tool.SceneObject.Find($"ParticleHolder/{Tendwell.Game.Treatment.ToolEffects.LandingName}")?.GetComponent<ParticleSystem>();
        // A tool without a landing picture must not have the landing particle child at all.
        if (landing == null) Assert.Null(mark);
        else
        {
            Assert.EndsWith(landing, mark!.Sprite!.Path);
            Assert.True(mark.ParticleCount > 0, $"{toolName} leaves {landing} where it works");
        }
        // The loop ends as soon as the spot is done. The limit of 200 frames, about 3.3 s, keeps a
        // tool that never finishes from hanging the test, and the assertion after it then fails.
        for (var i = 0; i < 200 && !tool.itemsDone[0]; i++) { play.Host.PointerPosition += new System.Numerics.Vector2(i % 2 == 0 ? 6 : -6, 0); play.Frame(); }
        Assert.True(tool.itemsDone[0]);
        play.Frame();
        Assert.True(spot.Find("ParticleHolder")!.GetComponent<ParticleSystem>()!.ParticleCount > 0, "the finished spot twinkles");
        play.Host.PointerHeld = false;
        play.Frame();
    }

    [Fact]
    public void AToolDraggedAboveTheTopLimitFollowsAlongItAndGlidesHome()
    {
        var w = new DentistLevelWorld().Start(0);
        w.OpenMouth();
        var tool = w.PhaseTools(0).First().SceneObject;
        var home = tool.Transform.LocalPosition;
        var play = w.Play;
        // The limit is taken in screen coordinates, because the pointer and the held tool are
        // compared with it there.
        var limit = play.ScreenPoint(play.Object("Canvas/TopLimit")).Y;
        play.Host.PointerPosition = play.ScreenPoint(tool);
        play.Host.PointerHeld = true;
        play.Frame();
        // The pointer ends at x = 100 + 40 * 5 = 300 and stays at y = 1270, above the limit. The
        // tool must keep following sideways to about 300 while its height stops just under the
        // limit.
        for (var i = 1; i <= 40; i++) { play.Host.PointerPosition = new System.Numerics.Vector2(100 + i * 5, 1270); play.Frame(); }
        var held = play.ScreenPoint(tool);
        Assert.InRange(held.Y, limit - 3, limit + 0.5f);
        Assert.InRange(held.X, 280, 310);
        play.Host.PointerHeld = false;
        play.Frame();
        play.RunUntil(() => !tool.GetComponent<ItemDragScript>()!.returningToStartPosition, 3f, "the tool is home");
        // The tool has to land exactly on its starting x and y, not merely near them. Its depth is
        // checked separately against a fixed 10.
        Assert.Equal(new System.Numerics.Vector2(home.X, home.Y), new System.Numerics.Vector2(tool.Transform.LocalPosition.X, tool.Transform.LocalPosition.Y));
        Assert.Equal(10f, tool.Transform.LocalPosition.Z);
    }
}
