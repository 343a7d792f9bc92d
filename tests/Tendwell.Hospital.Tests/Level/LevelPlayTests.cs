using Hospital;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.HospitalPlay;

/// <summary>The shipped hospital levels played to their end with the real tools, the way a child plays them.</summary>
public class LevelPlayTests
{
    /// <summary>Every patient, with a few seeds each: every tool of every tray, and no mark left on a treated patient.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void EveryPatientIsTreatedToTheEnd(int seed)
    {
        for (var patient = 0; patient < HospitalPatients.Count; patient++)
        {
            var w = new LevelWorld(seed + patient).Start(patient);
            var level = w.Level;
            var marks = w.VisibleMarks().ToList();
            Assert.NotEmpty(marks);
            Assert.All(marks, m => Assert.True(w.OwnerOf(m) != null, $"patient {patient + 1}: {m.SceneObject.Path} belongs to a spot of a tool of the level"));
            w.PlayToEnd();
            Assert.True(level.LevelDone, $"patient {patient + 1} is done");
            Assert.All(Enumerable.Range(0, level.numberOfPhases), p => Assert.True(level.phaseQuestsCompleted[p] >= level.phaseQuests[p]));
            var left = w.VisibleMarks().Where(m => !LevelWorld.IsPlaster(m)).Select(m => m.SceneObject.Path).ToList();
            Assert.True(left.Count == 0, $"patient {patient + 1}: marks left: {string.Join(", ", left)}");
        }
    }
}
