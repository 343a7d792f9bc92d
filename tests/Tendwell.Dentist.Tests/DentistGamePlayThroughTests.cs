using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>
/// The dentist game from the hub tile to a treated patient and back through the tool draw, the way a child plays it,
/// on the real first scene, services and ad network.
/// </summary>
public class DentistGamePlayThroughTests
{
    private const string Carousel = "Canvas/SelectMenu/ScrollView/Content";

    [Fact]
    public void FromTheHubTileThroughPatientOneAndTheDrawToPatientTwoUnlocking()
    {
        var (engine, play) = GameTile.StartAtHub("dentist", 5);

        play.Tap("Game_0");
        play.RunUntilScene(DentistMainScene.Name, 5f);
        play.Advance(1.5f);
        play.Tap("Canvas/MainMenu/PlayButton");
        play.RunUntilScene(DentistCharacterSelectScene.Name, 4f);
        play.Advance(1.5f);
        play.Tap(Carousel + "/Patient1/Character");
        play.RunUntilScene(DentistLevelScene.Name, 4f);
        play.Advance(1.5f);
        GameTile.CloseAd(play);

        var level = LevelManager.levelManager!;
        DentistToolPlay.PlayLevel(play, level);
        Assert.True(level.LevelDone);

        // The phase interstitial may come up over the success pop-up: the child closes it, then goes on.
        play.Advance(1f);
        GameTile.CloseAd(play);
        GameTile.NextPatientThroughTheDraw(play);

        play.RunUntilScene(DentistCharacterSelectScene.Name, 4f);
        Assert.Equal("y,n,n,n,n,n,n", engine.Prefs.GetString(SavedLists.LevelPassedKey, ""));
        play.RunUntil(() => engine.Find($"{Carousel}/Patient2")?.GetComponent<Animator>()?.GetCurrentState().Name == "CharacterUnlocked",
            4f, "patient 2 plays its unlock");
    }
}
