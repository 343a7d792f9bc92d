/*
 * Plays the shipped levels from start to finish in an EarLevelWorld, which loads a patient by an
 * index from 0, and lets PlayToEnd use the tools phase by phase. One test follows the first
 * patient closely, through the success pop-up and back to selection. The other runs all patients
 * with two seeds each.
 */
using Ear;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The shipped ear levels played to their end with the real tools, the way a child plays them.</summary>
public class EarLevelPlayTests
{
    [Fact]
    public void PatientOneIsTreatedToTheEnd()
    {
        var w = new EarLevelWorld().Start(0, waitForTray: false);
        // The tools come with the tray: no empty tray waits for them.
        w.Play.RunUntil(() => w.Engine.Find("ItemsCoverImage") == null, 0.7f, "the tray is open with its tools");
        var level = w.Level;
        Assert.Equal([2, 2, 3], level.phaseQuests);
        Assert.All(level.phaseQuestsCompleted, c => Assert.Equal(0, c));
        w.PlayToEnd();
        Assert.True(level.LevelDone);
        Assert.Equal(level.phaseQuests, level.phaseQuestsCompleted);
        Assert.Equal(2, level.currentPhase);
        Assert.True(w.Engine.Find("Canvas/SuccessPopup") is { ActiveInHierarchy: true });

        w.Play.Tap("Canvas/SuccessPopup/NextPatientButton");
        w.Play.RunUntilScene(EarLevelScene.CharacterSelect, 5f);
    }

    [Fact]
    public void EveryShippedPatientIsTreatedToTheEndWhateverSpotsAreDrawnAndLooksHealthy()
    {
        for (var patient = 0; patient < EarPatients.Count; patient++)
            foreach (var seed in new[] { 11, 4242 })
            {
                // Adding the patient's index gives each patient a different seed; failure messages
                // show the base seed.
                var w = new EarLevelWorld(seed + patient).Start(patient);
                w.AssertSpotsApart($"patient {patient + 1}, seed {seed}");
                w.PlayToEnd();
                Assert.True(w.Level.LevelDone, $"patient {patient + 1}, seed {seed}");
                // Reached, not matched: a count above what the phase needs is also accepted.
                Assert.All(w.Level.phaseQuests.Zip(w.Level.phaseQuestsCompleted), p => Assert.True(p.Second >= p.First));
                Assert.Equal(w.Level.numberOfPhases - 1, w.Level.currentPhase);
                w.AssertLooksHealthy(patient, $"patient {patient + 1}, seed {seed}");
            }
    }
}
