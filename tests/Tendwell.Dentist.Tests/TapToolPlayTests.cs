/*
 * Plays the polisher, a tool that is dragged to a spot and then tapped until that spot is done.
 * For each spot it lands, becomes ready for tapping, counts the taps, glides home and can be
 * dragged again; the tests follow that cycle and wait for home before the next drag. Finishing the
 * last spot completes the tool, and as it is alone in the first phase, that ends the phase too.
 */
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class TapToolPlayTests
{
    private static readonly int Polisher = DentistLevelTools.IndexOf("ItemPolisher"), Pump = DentistLevelTools.IndexOf("ItemPump");

    /// <summary>Phase 0 is the polisher alone; phase 1 the brush and the pump.</summary>
    private static DentistLevelWorld World() => new DentistLevelWorld()
        .WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("1,2,4", $"{Polisher},0,{Pump},1,2,4,5,6"))
        .Start(0);

    /// <summary>The tool settles on a far spot in a moment, the very first tap there counts, and it sparkles while it polishes.</summary>
    [Fact]
    public void ATapRightAfterThePolisherLandsCountsAndItSparklesWhileItPolishes()
    {
        var w = World();
        w.OpenMouth();
        var tap = w.Level.allItems[Polisher].GetComponent<TapingItem>()!;
        // Looping over a copy keeps the enumeration valid even if the target list changes while
        // spots are being finished.
        foreach (var spot in tap.targetItems.ToArray())
        {
            w.Play.Drag(tap.SceneObject.Path, spot.Path, 0.1f);
            // The tight limit of 0.4 seconds is part of the test: a tool that settles slowly on a
            // far spot fails here.
            w.Play.RunUntil(() => tap.readyForTapping, 0.4f, $"the polisher lands on {spot.Name}");
            w.Play.Tap(tap.SceneObject.Path);
            w.Play.Advance(0.75f);
            // Exactly one tap was made after landing, so 1 shows both that it was not lost and
            // that the drag was not taken for a tap.
            Assert.Equal(1, tap.tapsOnItem);
            var sparkle = tap.SceneObject.Find($"WorkingGlow/{Tendwell.Game.Treatment.ToolEffects.TapSparkleName}")!.GetComponent<ParticleSystem>()!;
            Assert.True(sparkle.ParticleCount > 0, "the polisher sparkles while it polishes");
            // The first tap is already counted, so this supplies whatever the spot still needs.
            TapPlay.TapUntilDone(w.Play, tap, spot);
            TapPlay.WaitHome(w.Play, tap.SceneObject);
        }
        Assert.True(tap.CheckIfAllItemsAreFinished());
    }

    /// <summary>On its spot the polisher waits for taps: a tapping finger says so, and Home stays the way out meanwhile.</summary>
    [Fact]
    public void AToolWaitingOnItsSpotShowsATapHintAndHomeStaysTheWayOut()
    {
        var w = World();
        w.OpenMouth();
        var tap = w.Level.allItems[Polisher].GetComponent<TapingItem>()!;
        var spot = tap.targetItems[0];
        TapPlay.BringToSpot(w.Play, tap, spot);
        w.Play.Advance(0.3f);
        var hint = tap.tappingAnimationHolder!;
        Assert.True(hint.ActiveInHierarchy, "a tap hint shows while the tool waits for taps");
        var marker = tap.indicatorImagesObjects[0].GetComponent<SpriteRenderer>()!.Sprite;
        // The hint must have a picture of its own; one that reused the spot's marker would not
        // tell the child to tap.
        Assert.NotEqual(marker, hint.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(w.Level.homeButton!.ActiveInHierarchy, "Home shows while the tool waits on its spot");
        w.Play.Tap("Canvas/ButtonsHolder/HomeButton");
        // Home is pressed with the spot unfinished, and leaving for the character choice must work
        // all the same.
        w.Play.RunUntilScene("Dentist_CharacterSelect", 4f);
    }

    [Fact]
    public void ThePolisherIsTakenToEachSpotAndTappedCountingOnceAndEndingItsPhase()
    {
        var w = World();
        w.OpenMouth();
        var tool = w.Level.allItems[Polisher];
        var tap = tool.GetComponent<TapingItem>()!;
        Assert.InRange(tap.targetItems.Count, 2, 3);

        for (var s = 0; s < tap.targetItems.Count; s++)
        {
            var spot = tap.targetItems[s];
            TapPlay.BringToSpot(w.Play, tap, spot);
            // The tap count starts from zero at every spot, so taps made on the previous one do
            // not carry over.
            Assert.Equal(0, tap.tapsOnItem);
            Assert.True(tool.Children[1].ActiveSelf, "the tool shows it is at work");
            TapPlay.TapUntilDone(w.Play, tap, spot);
            Assert.True(tap.itemsDone[s]);
            TapPlay.WaitHome(w.Play, tool);
            // Back home the tool no longer accepts taps as work, until it has been brought to
            // another spot.
            Assert.False(tap.readyForTapping);
            Assert.True(tool.GetComponent<ItemDragScript>()!.Enabled, "the tool can be taken to its next spot");
            Assert.True(w.Level.homeButton!.ActiveInHierarchy, "the level's buttons are back between spots");
            Assert.False(tap.tutorialObjectHolder!.ActiveSelf, "the hint panel goes when the spot is done");
            // Left out for the last spot, because finishing that one raises the count to 1.
            if (s < tap.targetItems.Count - 1) Assert.Equal(0, w.Level.phaseQuestsCompleted[0]);
        }

        Assert.True(tap.CheckIfAllItemsAreFinished());
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        // Phase 0 needs one quest, so the button is expected at once, without waiting.
        Assert.True(w.Level.nextPhaseButton!.ActiveSelf, "the polisher ended its phase");
        Assert.True(tool.Find("DoneMark")!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation"));
        Assert.False(tap.targetItems[0].Find("AnimationHolder")!.ActiveSelf, "a polished spot is clean");

        // Another tap on the finished tool counts nothing more.
        w.Play.Tap(tool.Path);
        // A full second gives a late count time to show up before the total is read again.
        w.Play.Advance(1f);
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
    }
}
