using Hand;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.HandGame;

/// <summary>Every hand level, played to its end with every tool of each tray the way a child does.</summary>
public class LevelPlayTests
{
    public static IEnumerable<object[]> PatientsAndSeeds() =>
        Enumerable.Range(0, HandLevelPatients.Count).SelectMany(p => new[] { 3, 11 }.Select(seed => new object[] { p, seed }));

    [Theory]
    [MemberData(nameof(PatientsAndSeeds))]
    public void EveryLevelPlaysToTheEndAndLeavesNoMark(int patient, int seed)
    {
        var w = new LevelWorld(seed).Start(patient);
        var level = w.Level;
        // The open wound that shows (where the level keeps the needle) takes the patient's skin.
        if (level.sewingWoundImageHolder is SpriteRenderer { IsAlive: true } wound)
        {
            Assert.True(wound.Enabled, "the tinted wound is the one that shows");
            Assert.Equal(HandLevelScene.Skins[patient], wound.Color);
        }
        // Every mark that shows belongs to a spot a tool of this level treats.
        for (var phase = 0; phase < level.numberOfPhases; phase++)
        {
            foreach (var mark in w.VisibleMarks()) Assert.True(w.OwnerOf(mark) != null, $"{mark.SceneObject.Path} belongs to no tool of the level");
            var start = level.phaseQuests.Take(phase).Sum();
            foreach (var i in level.thisCharacterItemsIndices.Skip(start).Take(level.phaseQuests[phase]).ToList())
            {
                var tool = level.allItems[i];
                w.Use(tool);
                // The done mark shows: none of the tool's marks is left on the hand.
                Assert.DoesNotContain(w.VisibleMarks(), m => w.OwnerOf(m) == tool);
            }
            if (phase == level.numberOfPhases - 1) break;
            w.Play.RunUntil(() => level.nextPhaseButton!.ActiveInHierarchy, 3f, "the next-phase button");
            w.Play.Tap("Canvas/" + level.nextPhaseButton!.Name);
            w.Play.Advance(1f);
            var side = level.handSides[phase + 1];
            Assert.Equal(side == 0, level.frontHand!.ActiveSelf);
            Assert.Equal(side == 1, level.backHand!.ActiveSelf);
        }
        w.Play.RunUntil(() => level.nextPatientButton!.ActiveInHierarchy, 6f, "the next-patient button");
        Assert.True(level.LevelDone);
        Assert.False(level.nextPhaseButton!.ActiveSelf);
        Assert.Empty(w.VisibleMarks().Select(m => m.SceneObject.Path));
        Assert.All(level.phaseQuests.Select((n, p) => (n, p)), q => Assert.Equal(q.n, level.phaseQuestsCompleted[q.p]));
    }
}
