using Cat;
using Tendwell.Game.Tests.CatPlay;

namespace Tendwell.Game.Tests.CatClinic;

/// <summary>The clinic played with the real tools: treatments to the high five, and the next cat walking in.</summary>
public class ClinicPlayTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void ACatIsTreatedHighFivesAndTheNextOneWalksIn(int seed)
    {
        var world = new ClinicWorld(seed).Start();
        var waiting = world.Level.nextPatient!;
        var cat = world.TakeIn();
        Assert.Equal(cat.listInjury, cat.injury == 9 ? cat.listInjury : cat.injury);
        world.TreatToHighFive();
        var done = GlobalVariables.patientsDone;
        world.Play.Tap(cat.HighFiveButton!.SceneObject.Path);
        world.Play.RunUntil(() => world.Level.patient == waiting && waiting.Name == "Patient" && !cat.SceneObject.IsAlive, 8f, "the waiting cat walks in and the treated one has left");
        Assert.Equal(done + 1, GlobalVariables.patientsDone);
        Assert.NotNull(world.Level.nextPatient);
        Assert.NotEqual(waiting, world.Level.nextPatient);
    }
}
