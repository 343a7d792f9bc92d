using Foot;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.FootGame;

/// <summary>
/// The foot game from its hub tile to a healthy foot and back through the tool draw, the way a child plays it, on the
/// real first scene, services and ad network; the second patient's card is opened by its video and its level starts.
/// </summary>
public class FootPlayThroughTests
{
    private static string Card(int i) => Tendwell.Game.Tests.HandGame.FrameWorld.Card(i);

    [Fact]
    public void From_hub_tile_nine_through_patient_one_and_the_draw_to_patient_two()
    {
        var (engine, play) = GameTile.StartAtHub("foot", 9, e =>
        {
            for (var tool = 0; tool < ToolboxData.TOOL_TO_UNLOCK_GAME; tool++) e.Prefs.SetInt(ToolboxData.UnlockKey(9, tool), 1);
        });

        GameTile.TapTile(engine, play, 9);
        play.RunUntilScene(FootScenes.Main, 5f);
        play.Advance(1.5f);
        play.Tap("Canvas/MainMenu/PlayButton");
        play.RunUntilScene(FootScenes.Select, 4f);
        play.Advance(1.5f);
        GameTile.CloseAd(play);
        play.Tap(Card(0) + "/Character");
        play.RunUntilScene(FootScenes.Level, 4f);
        play.Advance(0.5f);
        GameTile.CloseAd(play);
        play.Advance(1f);

        var level = Foot.LevelManager.levelManager!;
        Assert.Equal(0, GlobalVariables.selectedCharacterIndex);
        Assert.Equal("Character1", level.characterHolder!.Children[0].Name.Replace("(Clone)", ""));
        FootLevelWorld.PlayLevel(play, level);
        Assert.True(level.LevelDone);
        Assert.Equal("Happy", level.characterAnimator!.GetCurrentState().Name);
        GameTile.NextPatientThroughTheDraw(play);

        play.RunUntilScene(FootScenes.Select, 4f);
        play.Advance(1.5f);
        GameTile.CloseAd(play);
        play.Tap("Canvas/SelectMenu/ArrowRight");
        play.Advance(0.8f);
        // The second card opens by its video; the child closes the ad card and chooses the patient.
        play.UntilAnswered(() => TolvaneSDK.AdsManager.Instance.IsRewardedAdReady(), "a video is ready");
        play.Tap(Card(1) + "/Character");
        play.UntilAnswered(() => !engine.FindIncludingInactive(Card(1) + "/LockImage")!.ActiveSelf, "the reward opens patient 2");
        GameTile.CloseAd(play);
        play.UntilAnswered(() => engine.Find("LocalAds/Card") == null, "the ad card gone");
        play.Advance(0.5f);
        play.Tap(Card(1) + "/Character");
        play.RunUntilScene(FootScenes.Level, 4f);
        play.Advance(0.5f);
        Assert.Equal(1, GlobalVariables.selectedCharacterIndex);
        Assert.Equal("Character2", Foot.LevelManager.levelManager!.characterHolder!.Children[0].Name.Replace("(Clone)", ""));
    }
}
