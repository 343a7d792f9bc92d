using Ear;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The shipped ear levels played to their end with the real tools, the way a child plays them.</summary>
public class EarLevelPlayTests
{
    [Fact]
    public void PatientOneIsTreatedToTheEnd()
    {
        var w = new EarLevelWorld().Start(0);
        var level = w.Level;
        Assert.Equal([2, 1, 2], level.phaseQuests);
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
    public void EveryShippedPatientIsTreatedToTheEndWhateverSpotsAreDrawn()
    {
        for (var patient = 0; patient < EarPatients.Count; patient++)
            foreach (var seed in new[] { 11, 4242 })
            {
                var w = new EarLevelWorld(seed + patient).Start(patient);
                PlayEveryToolToEnd(w);
                Assert.True(w.Level.LevelDone, $"patient {patient + 1}, seed {seed}");
                Assert.All(w.Level.phaseQuests.Zip(w.Level.phaseQuestsCompleted), p => Assert.True(p.Second >= p.First));
                Assert.Equal(w.Level.numberOfPhases - 1, w.Level.currentPhase);
            }
    }

    /// <summary>
    /// Treats the patient phase by phase with every kind of tool: the special tools as a child uses them, the others
    /// as treatment tools; a phase ended by a tap or pop-up tool is left by the next-phase button.
    /// </summary>
    private static void PlayEveryToolToEnd(EarLevelWorld w)
    {
        var level = w.Level;
        var cursor = 0;
        for (var phase = 0; phase < level.numberOfPhases && !level.LevelDone; phase++)
        {
            Assert.Equal(phase, level.currentPhase);
            foreach (var index in level.thisCharacterItemsIndices.Skip(cursor).Take(level.phaseQuests[phase]).ToList())
            {
                var tool = level.allItems[index];
                if (EarSpecialPlay.TryUse(w.Play, level, tool)) continue;
                var hold = tool.GetComponent<HoldItemOverItem>()!;
                w.UseTool(hold);
                Assert.True(hold.CheckIfAllItemsAreFinished(), $"{hold.Name} finished in phase {phase}");
            }
            cursor += level.phaseQuests[phase];
            if (level.LevelDone) break;
            w.Play.RunUntil(() => level.currentPhase == phase + 1 || level.nextPhaseButton!.ActiveInHierarchy, 2f, $"phase {phase + 1} or its button");
            if (level.currentPhase == phase) w.Play.Tap("Canvas/" + level.nextPhaseButton!.Name);
            w.Play.RunUntil(() => level.currentPhase == phase + 1, 2f, $"phase {phase + 1}");
            w.Play.Advance(0.7f);
        }
        w.Play.RunUntil(() => level.nextPatientButton!.ActiveInHierarchy, 6f, "the next-patient button");
    }
}
