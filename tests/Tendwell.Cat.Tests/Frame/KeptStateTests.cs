using Cat;

namespace Tendwell.Game.Tests.CatFrame;

/// <summary>The cat game's kept state: the first instance holds it for the whole run.</summary>
public class KeptStateTests
{
    [Fact]
    public void AReloadOrASecondCopyKeepsTheClinicsCounters()
    {
        var w = new FrameWorld();
        Assert.Equal((8, 1000, 0, ""), (GlobalVariables.selectedHospital, GlobalVariables.lastPlayedGame, GlobalVariables.patientsDone, GlobalVariables.lastLoadedLevel));
        var first = GlobalVariables.globalVariables;
        GlobalVariables.patientsDone = 4;
        GlobalVariables.lastPlayedGame = 6;
        GlobalVariables.lastLoadedLevel = CatScenes.HospitalSelect;

        w.Engine.Scenes.Load(CatScenes.Main);
        w.Play.Advance(0.2f);
        // A scene that brings its own copy: the copy removes itself and changes nothing.
        var copy = w.Engine.Scenes.Active!.AddRoot("GlobalVariables");
        copy.AddComponent<GlobalVariables>();
        w.Play.Advance(0.2f);

        Assert.False(copy.IsAlive);
        Assert.Same(first, GlobalVariables.globalVariables);
        Assert.Equal((4, 6, CatScenes.HospitalSelect), (GlobalVariables.patientsDone, GlobalVariables.lastPlayedGame, GlobalVariables.lastLoadedLevel));
    }
}
