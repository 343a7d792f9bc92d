using Hand;

namespace Tendwell.Game.Tests.HandGame;

/// <summary>
/// The hand game from its hub tile to a treated patient and back through the tool draw, the way a child plays it,
/// on the real first scene, services and ad network.
/// </summary>
public class HandPlayThroughTests
{
    [Fact]
    public void FromHubTileSixThroughPatientOneAndTheDrawToPatientTwoOpen()
    {
        var (engine, play) = GameTile.StartAtHub("hand", 5,
            e => { for (var tool = 0; tool < ToolboxData.TOOL_TO_UNLOCK_GAME; tool++) e.Prefs.SetInt(ToolboxData.UnlockKey(6, tool), 1); });

        GameTile.TapTile(engine, play, 6);
        play.RunUntilScene(HandScenes.Main, 5f);
        play.Advance(1.5f);
        play.Tap("Canvas/MainMenu/PlayButton");
        play.RunUntilScene(HandScenes.Select, 4f);
        play.Advance(1.5f);
        GameTile.CloseAd(play);
        play.Tap(HandCharacterSelectScene.Carousel + "/Patient1/Character");
        play.RunUntilScene(HandScenes.Level, 4f);
        play.Advance(0.5f);
        GameTile.CloseAd(play);

        var level = LevelManager.levelManager!;
        Assert.Equal(0, GlobalVariables.selectedCharacterIndex);
        Assert.Equal("Character1", level.characterHolder!.Children.Last().Name.Replace("(Clone)", ""));
        Assert.Equal("art/Hand/Patients/hand_front_1.svg", level.frontHandImageHolder!.Sprite!.Path);
        // The level turns the hand: front first, then the back.
        Assert.Contains(1, level.handSides);
        Assert.True(level.frontHand!.ActiveSelf);
        LevelWorld.PlayLevel(play, level);
        Assert.True(level.LevelDone);
        Assert.True(level.backHand!.ActiveSelf);
        GameTile.CloseAd(play);
        GameTile.NextPatientThroughTheDraw(play);

        play.RunUntilScene(HandScenes.Select, 4f);
        play.Advance(2.5f);
        Assert.Equal(1, GlobalVariables.characterPassed);
        Assert.False(engine.Find(HandCharacterSelectScene.Carousel + "/Patient2/" + global::Hand.SnapScrollController.LockHolder)?.ActiveInHierarchy ?? false);
    }
}
