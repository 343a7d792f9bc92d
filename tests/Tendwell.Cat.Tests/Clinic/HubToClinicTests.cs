using Cat;
using Tendwell.Game.Tests.CatPlay;
using TolvaneSDK;

namespace Tendwell.Game.Tests.CatClinic;

/// <summary>From the hub's tile 8 through the main screen, the loading scene and the clinic choice to a treated cat, and home.</summary>
public class HubToClinicTests
{
    [Fact]
    public void FromTileEightACatIsTreatedTheNextWalksInAndHomeLeadsToTheHub()
    {
        var (engine, play) = GameTile.StartAtHub("catclinic-road", 8, e =>
        {
            for (var tool = 0; tool < ToolboxData.TOOL_TO_UNLOCK_GAME; tool++) e.Prefs.SetInt(ToolboxData.UnlockKey(8, tool), 1);
        });
        GameTile.TapTile(engine, play, 8);
        play.RunUntilScene(CatScenes.Main, 5f);
        play.Advance(1.5f);
        play.Tap("Canvas/MainMenu/PlayButton");
        play.RunUntilScene(CatScenes.Loading, 4f);
        play.RunUntilScene(CatScenes.HospitalSelect, 4f);
        play.Advance(1.5f);
        play.Tap("Canvas/HospitalSelect/HospitalsHolder/Hospital1");
        play.RunUntilScene(CatScenes.Loading, 4f);
        play.RunUntilScene(CatLevelScene.Name, 4f);
        play.Advance(1.5f);
        Assert.Equal(8, GlobalVariables.selectedHospital);

        var clinic = new ClinicWorld(engine, play);
        var waiting = clinic.Level.nextPatient!;
        var cat = clinic.TakeIn();
        clinic.TreatToHighFive();
        play.Tap(cat.HighFiveButton!.SceneObject.Path);
        play.Advance(2.6f);
        GameTile.CloseAd(play);
        play.RunUntil(() => clinic.Level.patient == waiting && !cat.SceneObject.IsAlive, 8f, "the next cat walks in");

        play.Tap("Canvas/HomeButton");
        play.RunUntilScene(CatScenes.Hub, 5f);
    }
}
