using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Ear;

/// <summary>
/// The ear game from its hub tile to a treated patient and back through the tool draw, the way a child plays it,
/// on the real first scene, services and ad network.
/// </summary>
public class EarGamePlayThroughTests
{
    /// <summary>From the hub's ear tile (opened) through the title and the patients into patient 1's level, its tray open.</summary>
    private static (GameEngine Engine, PlayDriver Play) IntoPatientOne()
    {
        var (engine, play) = GameTile.StartAtHub("ear", 5,
            e => { for (var tool = 0; tool < ToolboxData.TOOL_TO_UNLOCK_GAME; tool++) e.Prefs.SetInt(ToolboxData.UnlockKey(3, tool), 1); }); // the ear tile is open
        play.Tap("Game_3");
        play.RunUntilScene(EarMainScene.Name, 5f);
        play.Advance(1.5f);
        play.Tap("Canvas/MainMenu/PlayButton");
        play.RunUntilScene(EarCharacterSelectScene.Name, 4f);
        play.Advance(1.5f);
        play.Tap(FrameGame.Carousel + "/Patient1/Character");
        play.RunUntilScene(EarScenes.Level, 4f);
        play.Advance(0.5f);
        GameTile.CloseAd(play);
        play.RunUntil(() => engine.Find("ItemsCoverImage") == null, 4f, "the tray is open");
        return (engine, play);
    }

    [Fact]
    public void FromHubTileThreeThroughPatientOneAndTheDrawToPatientTwoOpen()
    {
        var (engine, play) = IntoPatientOne();

        var level = LevelManager.levelManager!;
        EarToolPlay.PlayLevel(play, level);
        GameTile.CloseAd(play);
        GameTile.NextPatientThroughTheDraw(play);

        play.RunUntilScene(EarCharacterSelectScene.Name, 4f);
        play.Advance(1.2f);
        Assert.Equal("y,n,n,n,n,n,n", engine.Prefs.GetString(GlobalVariables.LEVEL_PREFEB, ""));
        // The ear selection opens the next patient at once (it plays no unlock animation).
        Assert.Equal((false, false), FrameGame.Ear.LockOf(engine, 1));
        play.Tap(FrameGame.Carousel + "/Patient2/Character");
        play.RunUntilScene(EarScenes.Level, 4f);
        Assert.Equal(1, GlobalVariables.selectedCharacterIndex);
    }

    [Fact]
    public void FromALevelHomeLeadsToThePatientsAndFromThereHomeOrTheBackKeyToTheTitle()
    {
        var (engine, play) = IntoPatientOne();

        play.Tap("Canvas/ButtonsHolder/HomeButton");
        play.Advance(0.5f);
        GameTile.CloseAd(play);
        play.RunUntilScene(EarCharacterSelectScene.Name, 4f);
        play.Advance(1.5f);
        play.Tap("Canvas/SelectMenu/HomeButton");
        play.RunUntilScene(EarMainScene.Name, 4f);

        play.Advance(1.5f);
        play.Tap("Canvas/MainMenu/PlayButton");
        play.RunUntilScene(EarCharacterSelectScene.Name, 4f);
        play.Advance(1.5f);
        play.Host.PressBack();
        play.RunUntilScene(EarMainScene.Name, 1f);
    }
}
