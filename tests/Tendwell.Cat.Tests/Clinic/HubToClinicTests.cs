/*
 * Plays the whole road by taps, from the hub tile through main menu, loading scene and hospital
 * card to the clinic, then treats ten cats and goes home. GameTile supplies the engine and the
 * play driver, and ClinicWorld takes over the same pair once the level scene is active. The list
 * of treated injuries steers the loop: a cat counts only if its injury is new.
 */
using Cat;
using Tendwell.Game.Tests.CatPlay;
using TolvaneSDK;

namespace Tendwell.Game.Tests.CatClinic;

/// <summary>From the hub's tile 8 through the main screen, the loading scene and the clinic choice, ten cats in a row, and home.</summary>
public class HubToClinicTests
{
    [Fact]
    public void FromTileEightACatOfEachInjuryIsTreatedHighFivesTheNextWalksInAndHomeLeadsToTheHub()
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
        var treated = new List<int>();
        while (treated.Count < 10)
        {
            // The seeded draw picks the order; an injury already treated is drawn again, as the reception does.
            var front = clinic.Level.patient!;
            // The cap of 80 draws keeps an unlucky seed from looping forever; a repeat that
            // survives it fails the DoesNotContain check below.
            for (var n = 0; n < 80 && treated.Contains(LevelManager.InjuryOf(front)); n++) clinic.Level.SetCharactersMissions(front);
            // Taken before the treatment, because this same cat must later be the one standing as
            // patient.
            var waiting = clinic.Level.nextPatient!;
            var cat = clinic.TakeIn();
            Assert.DoesNotContain(cat.injury, treated);
            treated.Add(cat.injury);
            clinic.TreatToHighFive();
            play.Advance(1.5f);
            clinic.AssertNoMarkLeft(cat);
            var done = GlobalVariables.patientsDone;
            play.Tap(cat.HighFiveButton!.SceneObject.Path);
            play.Advance(2.6f);
            GameTile.CloseAd(play);
            // Both halves matter: the waiting cat has moved up, and the treated cat's object is
            // gone.
            play.RunUntil(() => clinic.Level.patient == waiting && !cat.SceneObject.IsAlive, 8f, $"the cat after injury {cat.injury} walks in");
            Assert.Equal(done + 1, GlobalVariables.patientsDone);
        }
        Assert.Equal(Enumerable.Range(0, 10), treated.Order());

        play.Tap("Canvas/HomeButton");
        play.RunUntilScene(CatScenes.Hub, 5f);
    }
}
