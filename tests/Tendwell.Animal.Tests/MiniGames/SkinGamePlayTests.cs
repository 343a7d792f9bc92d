/*
 * Plays the skin game through mosquitoes, fleas and sores up to the cuts. SkinWorld opens the
 * scene with a chosen pet and offers SwatOne and SwatAll for the swatter, while the other tools
 * are used through taps, drags and rubs. Phases can be reached only in order, so the longest test
 * clears the mosquitoes before it dusts and creams. Interstitials are counted along the way, one
 * for each phase loaded.
 */
using Animal;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The skin game played by a child's taps, drags and rubs, phase by phase.</summary>
public class SkinGamePlayTests
{
    [Fact]
    public void EnteringEmptiesTheBarAndAsksForOnePhaseInterstitial()
    {
        var w = new SkinWorld();
        Assert.Equal(0f, w.Object("Canvas/Menus/ProgressBarHolder/ProgressBar").GetComponent<Image>()!.FillAmount);
        Assert.Equal(1, w.Interstitials("phase", "animal_LoadCurrentPhase"));
        Assert.Equal(MiniGame1Phases.MosquitoPhase, w.Phase);
        // The mosquitoes already in the scene count as spawned, so they use up part of the total.
        Assert.Equal(SkinMinigameScene.PrePlacedMosquitos, w.Manager.numOfMosquitosSpawned);
    }

    [Theory]
    [InlineData(0, "Bunny")]
    [InlineData(1, "Cat")]
    [InlineData(2, "Monkey")]
    [InlineData(3, "Dog")]
    [InlineData(7, null)]
    public void TheChosenPetIsPlacedBehindTheMarksAndAStoredIndexOutOfRangePlacesNone(int pet, string? expected)
    {
        var w = new SkinWorld(pet);
        var holder = w.Engine.Find(SkinMinigameScene.PetHolder)!;
        if (expected == null)
        {
            Assert.Empty(holder.Children);
            // An unknown index must leave the holder empty and write a warning, without stopping
            // the game from opening.
            Assert.Contains(w.Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no pet 7"));
            return;
        }
        Assert.Equal(expected, holder.Children[0].Name);
        Assert.Equal(PetTemplates.Happy, holder.Children[0].GetComponent<Animator>()!.GetCurrentState().Name);
    }

    [Fact]
    public void SwattingTheMosquitoesBringsMoreUntilSixHaveFlownAndTheSixthSwatMovesToTheFleas()
    {
        var w = new SkinWorld();
        var most = 0;
        var taps = 0;
        // The limit of 40 taps ends the loop if the phase never changes, so the test fails at the
        // next assert instead of hanging.
        while (w.Phase == MiniGame1Phases.MosquitoPhase && taps < 40)
        {
            most = Math.Max(most, w.Manager.numOfMosquitosSpawned);
            Assert.True(w.Object("Canvas/FG/Mosquitos").Children.Count <= SkinMinigameScene.Mosquitos);
            // SwatOne reports how many taps it needed, since a moving mosquito can be missed.
            taps += w.SwatOne();
        }
        Assert.Equal(MiniGame1Phases.FleaPhase, w.Phase);
        Assert.Equal(SkinMinigameScene.Mosquitos, w.Manager.numOfMosquitosSpawned);
        Assert.Equal(SkinMinigameScene.Mosquitos, w.Manager.mosquitosKilled);
        // Leaves room for two missed taps in the whole phase.
        Assert.True(taps <= SkinMinigameScene.Mosquitos + 2, $"{taps} taps for {SkinMinigameScene.Mosquitos} mosquitoes: the swatter misses what it is tapped on");
        Assert.Equal(2, w.Interstitials("phase", "animal_LoadCurrentPhase"));
        w.Play.Advance(1f);
        // One of five phases is done, so the bar stands at 1/5.
        Assert.Equal(0.2f, w.Object("Canvas/Menus/ProgressBarHolder/ProgressBar").GetComponent<Image>()!.FillAmount, 3);
        Assert.False(w.Engine.FindIncludingInactive("Canvas/FG/Mosquitos")!.ActiveSelf);
        Assert.True(w.Object("Canvas/FG/Bugs").ActiveInHierarchy);
    }

    [Fact]
    public void ATapDuringASmackIsIgnoredAndTheSwatterNeverJumpsAboveItsLimit()
    {
        var w = new SkinWorld();
        w.Play.Advance(2.5f);
        var net = w.Object("Canvas/FG/Muhotepaljka").GetComponent<MosquitoKillerNet>()!;
        // Five pixels below the upper edge, high enough that the swatter has to be held back by
        // its limit.
        var screenTop = w.Engine.Screen.Height - 5f;
        w.Play.TapAt(new System.Numerics.Vector2(w.Engine.Screen.Width / 2f, screenTop));
        Assert.True(net.bAnimation);
        var limit = w.Object("TopMovementLimit").Transform.Position.Y;
        Assert.Equal(limit, net.endPos.Y, 3);
        var first = net.endPos;
        // The far corner is tapped while the smack is still running. If the tap were accepted,
        // endPos would change.
        w.Play.TapAt(new System.Numerics.Vector2(10, 10));
        Assert.Equal(first, net.endPos);
    }

    [Fact]
    public void AChildSwatsDustsAndCreamsThroughTheFirstThreePhasesWithEveryMarkGone()
    {
        var w = new SkinWorld();
        w.SwatAll();
        w.Play.Advance(1.5f);

        // Short touches add up; the time away from the fleas does not count.
        w.Play.Drag("Canvas/FG/FleaPowder", "Canvas/FG/Bugs/Flea1", 0.6f);
        w.Play.Advance(1f);
        // The finger was held for 0.6 seconds. The range leaves room for the approach and for
        // frame steps, but would not fit if the second of waiting were counted too.
        Assert.InRange(w.Manager.timeDustedFlea, 0.4f, 0.9f);
        Assert.Equal(MiniGame1Phases.FleaPhase, w.Phase);
        // Adds 1.2 seconds on the other flea, which together with the first touch is enough to end
        // the phase.
        w.Play.Drag("Canvas/FG/FleaPowder", "Canvas/FG/Bugs/Flea2", 1.2f);
        w.Play.RunUntil(() => w.Phase == MiniGame1Phases.SoresPhase, 3f, "the fleas leave");
        w.Play.Advance(1.5f);
        Assert.Null(w.Engine.Find("Canvas/FG/Bugs"));
        Assert.False(w.Object("FleaPowder").GetComponent<ItemDrag>()!.isDraggable);

        w.Play.Tap("Canvas/FG/Krema");
        w.Play.Advance(0.9f);
        var sores = new[] { "BodySpots/Sore1", "BodySpots/Sore2", "HeadSpots/Sore1", "HeadSpots/Sore2" }
            .Select(s => w.Object("Canvas/PetSpots/" + s)).ToList();
        // Applying the cream takes one fifteenth off the alpha, leaving 14/15 or about 0.933. The
        // rest goes with the rubbing.
        Assert.All(sores, s => Assert.Equal(14f / 15f, s.Children[0].GetComponent<Image>()!.Color.A, 3));
        // The cream can be applied only once, so its button has to be off by now.
        Assert.False(w.Object("Canvas/FG/Krema").GetComponent<Button>()!.Enabled);
        // A rub that is too short must not end the phase. The next one lasts the full required
        // time, so the two together are sure to pass it.
        w.Play.Rub("Canvas/FG/InvisibleInteraction/RubCream", 0.6f);
        Assert.Equal(MiniGame1Phases.SoresPhase, w.Phase);
        w.Play.Rub("Canvas/FG/InvisibleInteraction/RubCream", SkinMinigameScene.DurationToRub);
        Assert.Equal(MiniGame1Phases.CutPhase, w.Phase);
        w.Play.Advance(1f);
        Assert.All(sores, s => Assert.Equal(0f, s.GetComponent<Image>()!.Color.A, 3));
        Assert.Null(w.Engine.Find("Canvas/FG/InvisibleInteraction"));
        // Three of five phases are done, which gives 0.6.
        Assert.Equal(0.6f, w.Object("Canvas/Menus/ProgressBarHolder/ProgressBar").GetComponent<Image>()!.FillAmount, 3);
        // Mosquitoes, fleas, sores and cuts have each been loaded once.
        Assert.Equal(4, w.Interstitials("phase", "animal_LoadCurrentPhase"));
    }
}
