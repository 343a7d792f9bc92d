/*
 * Drives the skin game through SkinWorld, which jumps to a phase with SkipTo; each test then acts
 * by taps and sewing strokes or by calling the manager directly. Results are read from the
 * manager's counters, the scene objects, the stored preferences and the log. Mosquito buzz slots
 * are counted in a static field that outlives a world, so the test that checks them resets it
 * before it builds its own world.
 */
using Animal;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The skin game's later phases: the mosquitoes' buzz slots, the cream, the sewing and the plasters.</summary>
public class SkinGameTreatmentTests
{
    [Fact]
    public void BuzzSlotsAreFourAtMostAndAllComeBackWhenTheSceneEnds()
    {
        // Worlds of earlier tests are left running, not ended: start this one's count afresh.
        MosquitoMove.activeSoundsCount = 0;
        // The count expected both before the scene is built and after it has ended.
        var before = 0;
        var w = new SkinWorld();
        Assert.Equal(before + SkinMinigameScene.PrePlacedMosquitos, MosquitoMove.activeSoundsCount);
        // Two more on top of the pre-placed ones make five, one more than the four slots, so the
        // cap has to act: Math.Min(0 + 5, 4) gives 4.
        w.Manager.SpawnMosquitos(2);
        w.Play.Advance(0.2f);
        var mosquitos = w.Object("Canvas/FG/Mosquitos").Children.Select(m => m.GetComponent<MosquitoMove>()!).ToList();
        Assert.Equal(5, mosquitos.Count);
        Assert.Equal(Math.Min(before + 5, 4), MosquitoMove.activeSoundsCount);
        Assert.Equal(4, Buzzing(mosquitos)); // the mosquitoes themselves, not only the capped count
        w.SwatOne();
        w.Play.Advance(1.5f);
        Assert.True(MosquitoMove.activeSoundsCount <= 4);
        var now = w.Object("Canvas/FG/Mosquitos").Children.Select(m => m.GetComponent<MosquitoMove>()!).ToList(); // newcomers included
        Assert.InRange(Buzzing(now), 0, 4);
        // Newcomers may have taken the freed slot or not, so no fixed number is expected here; the
        // static count must match the mosquitoes that really hold a slot.
        Assert.Equal(MosquitoMove.activeSoundsCount, Buzzing(now));
        // Leaving the scene ends the mosquitoes still buzzing, and each slot they held has to be
        // given back for the count to return to 0.
        w.Engine.Scenes.Load(MiniGameManager.SelectScene);
        w.Play.Advance(0.2f);
        Assert.Equal(before, MosquitoMove.activeSoundsCount);
    }

    /// <summary>
    /// A mosquito counts only when it is alive, holds a slot and has a sound, so a slot counted in
    /// the static field but held by no living mosquito shows up as a difference.
    /// </summary>
    private static int Buzzing(IEnumerable<MosquitoMove> mosquitos) => mosquitos.Count(m => m.IsAlive && m.bSoundActive && m.mosquitoSound != null);

    /// <summary>The sores come with the cream and the cuts with the needle; the cuts stay for the plasters.</summary>
    [Theory]
    [InlineData(MiniGame1Phases.MosquitoPhase, false, false)]
    [InlineData(MiniGame1Phases.FleaPhase, false, false)]
    [InlineData(MiniGame1Phases.SoresPhase, true, false)]
    [InlineData(MiniGame1Phases.CutPhase, true, true)]
    [InlineData(MiniGame1Phases.BandagePhase, true, true)]
    public void EachAilmentShowsWithTheToolThatTreatsIt(MiniGame1Phases phase, bool sores, bool cuts)
    {
        var w = new SkinWorld();
        w.SkipTo(phase);
        Assert.Equal(sores, w.Manager.headSpots!.ActiveInHierarchy && w.Manager.bodySpots!.ActiveInHierarchy);
        // The parent is looked up among inactive objects too, because the early phases expect the
        // cuts to be hidden.
        Assert.All(w.Engine.FindIncludingInactive("Canvas/PetSpots/Cuts")!.Children, c => Assert.Equal(cuts, c.ActiveInHierarchy));
    }

    [Fact]
    public void AStitchIsSewnOnlyFromItsFirstColliderToItsSecond()
    {
        var w = new SkinWorld();
        w.SkipTo(MiniGame1Phases.CutPhase);
        w.OpenSewing();
        var game = w.Object(SkinWorld.Panel).GetComponent<NeedleControls>()!;
        // Collider 12 before 11 is the wrong direction, so the stitch must stay open.
        w.SewThrough("Stitch1/Collider12", "Stitch1/Collider11");
        Assert.Equal(0, game.threadsPatched);
        // The same stitch is sewn twice in the right direction; it must count once, leaving 1 and
        // not 2.
        w.SewThrough("Stitch1/Collider11", "Stitch1/Collider12", "Stitch1/Collider11", "Stitch1/Collider12");
        Assert.Equal(1, game.threadsPatched);
        // Stitches 2 and 3 complete the cut, and the manager's sewnCuts goes from 0 to 1.
        w.SewThrough("Stitch2/Collider21", "Stitch2/Collider22", "Stitch3/Collider31", "Stitch3/Collider32");
        w.Play.Advance(0.5f);
        Assert.Equal(1, w.Manager.sewnCuts);
        // The panel stays open after the last stitch until its button is tapped; Find then returns
        // null for it.
        w.Play.Tap(SkinWorld.Panel + "/Button");
        w.Play.Advance(0.2f);
        Assert.Null(w.Engine.Find(SkinWorld.Panel));
    }

    [Fact]
    public void TheSewnCutIsTheOneTheNeedleArrivedOnEvenAfterTheToolHasLeftIt()
    {
        var w = new SkinWorld();
        w.SkipTo(MiniGame1Phases.CutPhase);
        var cuts = w.Object("Canvas/PetSpots/Cuts").Children.ToList();
        // The needle tool as it stands on arrival: its drawn spots are the cuts and it is over the second one.
        var tool = w.Object("Canvas/FG/Needle").AddComponent<global::Dentist.HoldItemOverItem>();
        // targetItems and itemsDone run in parallel, so cuts[1] must be ticked off at
        // itemsDone[1].
        tool.targetItems = cuts;
        tool.itemsDone = [false, false];
        tool.activeSceneObject = cuts[1];
        w.Engine.FindIncludingInactive(SkinWorld.Panel)!.GetComponent<NeedleControls>()!.needleItem = tool;
        w.OpenSewing();
        // Cleared only after the panel has opened: the result can be right only if the panel kept
        // the cut it was opened for, instead of asking the tool again when the sewing ends.
        tool.activeSceneObject = null;
        w.SewAllStitches();
        w.Play.Advance(0.5f);
        Assert.Equal([false, true], tool.itemsDone);
        Assert.True(cuts[1].Find("Cut/CutSewn")!.ActiveSelf);
        // A sewn cut swaps pictures: its own image is switched off while the CutSewn child is
        // switched on.
        Assert.False(cuts[1].GetComponent<Image>()!.Enabled);
        Assert.False(cuts[0].Find("Cut/CutSewn")!.ActiveSelf);
    }

    /// <summary>
    /// With two cuts, one sewn before makes 2 and moves on to the plasters, and none before makes 1
    /// and stays. The third row also reaches 2, but in the sores phase, where the count must not
    /// move the game on.
    /// </summary>
    [Theory]
    [InlineData(MiniGame1Phases.CutPhase, 1, MiniGame1Phases.BandagePhase)]
    [InlineData(MiniGame1Phases.CutPhase, 0, MiniGame1Phases.CutPhase)]
    [InlineData(MiniGame1Phases.SoresPhase, 1, MiniGame1Phases.SoresPhase)]
    public void TheLastCutSewnEndsTheCutPhaseAndOnlyThatPhase(MiniGame1Phases phase, int sewnBefore, MiniGame1Phases after)
    {
        var w = new SkinWorld();
        w.SkipTo(phase);
        // Setting the counter stands for the cuts sewn earlier, so each row needs only one sewing.
        w.Manager.sewnCuts = sewnBefore;
        w.OpenSewing();
        w.SewAllStitches();
        w.Play.Advance(0.5f);
        Assert.Equal(sewnBefore + 1, w.Manager.sewnCuts);
        Assert.Equal(after, w.Phase);
    }

    [Fact]
    public void EachPlasterWaitsForTheClockAndTheLastFinishesTheGameOnce()
    {
        var w = new SkinWorld();
        w.SkipTo(MiniGame1Phases.BandagePhase);
        var cuts = w.Object("Canvas/PetSpots/Cuts").Children.ToList();
        w.Manager.StartPlasterRemovalTimer(cuts[0], MiniGame1Manager.PlasterSeconds);
        w.Play.Advance(0.5f);
        Assert.True(w.Object("Canvas/SmallClockTimer").ActiveInHierarchy);
        Assert.True(cuts[0].Find("Cut")!.ActiveSelf);
        // 3.1 seconds have now passed since the timer started, enough for the clock to run out and
        // take the cut and its collider away.
        w.Play.Advance(2.6f);
        Assert.False(cuts[0].Find("Cut")!.ActiveSelf);
        Assert.False(cuts[0].GetComponent<BoxCollider2D>()!.Enabled);
        // One of two plasters is done, so the next button must still be hidden.
        Assert.False(w.Engine.FindIncludingInactive("Canvas/Menus/ButtonNextHolder")!.ActiveSelf);

        w.Manager.StartPlasterRemovalTimer(cuts[1], MiniGame1Manager.PlasterSeconds);
        // A second timer for the same cut must not finish the game twice; the log count below
        // would then be 2.
        w.Manager.StartPlasterRemovalTimer(cuts[1], MiniGame1Manager.PlasterSeconds);
        w.Play.Advance(4f);
        Assert.True(w.Object("Canvas/Menus/ButtonNextHolder").ActiveInHierarchy);
        Assert.Equal(1f, w.Object("Canvas/Menus/ProgressBarHolder/ProgressBar").GetComponent<Image>()!.FillAmount, 3);
        Assert.Equal(1, w.Engine.Log.Entries.Count(e => e.Message == "Bandage next phase block"));
    }

    [Fact]
    public void NextPressedTwiceRotatesTheSlotPlayedOnceAndLeavesOnceThroughTheCurtain()
    {
        var w = new SkinWorld(seed: p =>
        {
            p.SetInt(MiniGamePetsData.PetOnSelectSceneKey, 2);
            for (var s = 0; s < 3; s++) p.SetInt(MiniGamePetsData.PetKeys[s], s);
            p.SetInt(MiniGamePetsData.MiniGameKeys[0], 1);
            p.SetInt(MiniGamePetsData.MiniGameKeys[1], 0);
            p.SetInt(MiniGamePetsData.MiniGameKeys[2], 2);
        });
        w.SkipTo(MiniGame1Phases.BandagePhase);
        w.Manager.NextPhase();
        w.Play.Advance(1f);
        w.Play.Tap("Canvas/Menus/ButtonNextHolder/ButtonNext");
        // The falling curtain takes the second tap; a press that still reaches the game changes nothing.
        Assert.Throws<Tendwell.Engine.Headless.PlayFailedException>(() => w.Play.Tap("Canvas/Menus/ButtonNextHolder/ButtonNext"));
        // These calls go past the curtain straight to the manager, as a late press would; the
        // advert and log counts of 1 below show that they had no effect.
        w.Manager.FinishedMiniGame();
        w.Manager.LoadPetSelectScene();
        w.Play.RunUntilScene(MiniGameManager.SelectScene, 3f);
        Assert.Equal(1, w.Interstitials("level", "animal_finishedMiniGame"));
        Assert.Equal(1, w.Interstitials("level", "animal_loadScene"));
        Assert.Equal(1, w.Engine.Log.Entries.Count(e => e.Message == "MINIGAME1 FINISHED"));
        // Slot 2 skips the mini-games slots 1 and 3 show, once; its pet becomes the one no slot showed.
        Assert.Equal([1, 3, 2], MiniGamePetsData.MiniGameKeys.Select(k => w.Engine.Prefs.GetInt(k)));
        // Slot 2 held mini-game 0 and passes over 1 and 2 to reach 3; its pet goes from 1 to 3,
        // since 0, 1 and 2 were on show. A second rotation would change these numbers.
        Assert.Equal([0, 3, 2], MiniGamePetsData.PetKeys.Select(k => w.Engine.Prefs.GetInt(k)));
    }
}
