using Hospital;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.HospitalPlay;

/// <summary>
/// The hospital game from its hub tile to a treated patient and back through the tool draw, the way a child plays
/// it, on the real first scene, services and ad network.
/// </summary>
public class HospitalPlayThroughTests
{
    [Fact]
    public void FromHubTileOneThroughPatientOneAndTheDrawToPatientTwoUnlocking()
    {
        var (engine, play) = GameTile.StartAtHub("hospital", 5,
            e => { for (var tool = 0; tool < ToolboxData.TOOL_TO_UNLOCK_GAME; tool++) e.Prefs.SetInt(ToolboxData.UnlockKey(1, tool), 1); }); // tile 1 is open

        play.Tap("Game_1");
        play.RunUntilScene(HospitalScenes.Main, 5f);
        play.Advance(1.5f);
        play.Tap("Canvas/MainMenu/PlayButton");
        play.RunUntilScene(HospitalScenes.Select, 4f);
        play.Advance(1.5f);
        GameTile.CloseAd(play);
        play.Tap(HospitalCharacterSelectScene.Carousel + "/Patient1/Character");
        play.RunUntilScene(HospitalScenes.Level, 4f);
        play.Advance(0.5f);
        GameTile.CloseAd(play);
        play.RunUntil(() => engine.Find("ItemsCoverImage") == null, 4f, "the tray is open");

        var level = LevelManager.levelManager!;
        Assert.Equal(0, GlobalVariables.selectedCharacterIndex);
        Assert.Equal("Character1", level.characterHolder!.Children.Last().Name.Replace("(Clone)", ""));
        LevelWorld.PlayLevel(play, level);
        Assert.True(level.LevelDone);
        GameTile.CloseAd(play);
        GameTile.NextPatientThroughTheDraw(play);

        play.RunUntilScene(HospitalScenes.Select, 4f);
        Assert.True(GlobalVariables.playCharacterUnlockAnimation || GlobalVariables.characterLocks[1] != "nein");
        play.Advance(2.5f);
        Assert.NotEqual("nein", GlobalVariables.characterLocks[1]);
        Assert.Equal("CharacterUnlocked", engine.Find(HospitalCharacterSelectScene.Carousel + "/Patient2")!.GetComponent<Animator>()!.GetCurrentState().Name);
    }
}
