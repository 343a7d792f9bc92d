using Corvello;
using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Ear;

/// <summary>
/// The ear game from its hub tile to a treated patient and back through the tool draw, the way a child plays it,
/// on the real first scene, services and ad network.
/// </summary>
public class EarGamePlayThroughTests
{
    private static void CloseAd(PlayDriver play)
    {
        if (play.Engine.Find("LocalAds/Card/Frame/Close") == null) return;
        play.Tap("LocalAds/Card/Frame/Close");
        play.Advance(0.3f);
    }

    [Fact]
    public void FromHubTileThreeThroughPatientOneAndTheDrawToPatientTwoOpen()
    {
        var data = Directory.CreateTempSubdirectory("tendwell-ear-").FullName;
        File.WriteAllText(Path.Combine(data, "remote-config.json"), "{\"ns_game_multigame_scene\": \"2\"}");
        var host = new HeadlessHost(data);
        var engine = host.CreateEngine(clock: new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)), seed: 5);
        GameContent.Register(engine);
        for (var tool = 0; tool < ToolboxData.TOOL_TO_UNLOCK_GAME; tool++) engine.Prefs.SetInt(ToolboxData.UnlockKey(3, tool), 1); // the ear tile is open
        StatManager.Client = DesktopAnalyticsClient.For(engine);
        engine.Scenes.LoadImmediately(GameContent.FirstScene);
        var play = new PlayDriver(engine, host);

        // The ad network answers from its own thread: keep frames in step with the clock until the hub shows.
        for (var i = 0; engine.Scenes.ActiveName != "MultiGame_10games"; i++)
        {
            Assert.True(i < 3000, "the hub within 50 s");
            play.Frame();
            Thread.Sleep(1);
        }
        play.Advance(1f);
        while (engine.Find("Tutorial") != null) play.Tap("Tutorial");
        if (engine.Find("Canvas/DailyRewards")?.GetComponent<Animator>()?.GetBool("IsOpen") == true)
            play.Tap("Canvas/DailyRewards/CloseButton");
        play.Advance(0.5f);

        play.Tap("Game_3");
        play.RunUntilScene(EarMainScene.Name, 5f);
        play.Advance(1.5f);
        play.Tap("Canvas/MainMenu/PlayButton");
        play.RunUntilScene(EarCharacterSelectScene.Name, 4f);
        play.Advance(1.5f);
        play.Tap(FrameGame.Carousel + "/Patient1/Character");
        play.RunUntilScene(EarScenes.Level, 4f);
        play.Advance(0.5f);
        CloseAd(play);
        play.RunUntil(() => engine.Find("ItemsCoverImage") == null, 4f, "the tray is open");

        var level = LevelManager.levelManager!;
        EarToolPlay.PlayLevel(play, level);
        CloseAd(play);
        play.Tap("NextPatientButton");
        play.Advance(0.5f);
        CloseAd(play);
        play.RunUntilScene("ToolDraw", 4f);
        play.RunUntil(() => RewardManager.Instance!.readyToDraw, 4f, "the chest's intro");
        play.Tap("Canvas/Chest");
        play.RunUntil(() => engine.Find("Canvas/CollectMenu") != null, 5f, "the collect menu");
        play.Tap("Canvas/CollectMenu/CollectButton");
        play.Advance(1.5f);
        if (engine.Find("Canvas/NewGamePopup") != null) play.Tap("Canvas/NewGamePopup/OkButton");
        play.Tap("Canvas/NextButton");

        play.RunUntilScene(EarCharacterSelectScene.Name, 4f);
        play.Advance(1.2f);
        Assert.Equal("y,n,n,n,n,n,n", engine.Prefs.GetString(GlobalVariables.LEVEL_PREFEB, ""));
        // The ear selection opens the next patient at once (it plays no unlock animation).
        Assert.Equal((false, false), FrameGame.Ear.LockOf(engine, 1));
        play.Tap(FrameGame.Carousel + "/Patient2/Character");
        play.RunUntilScene(EarScenes.Level, 4f);
        Assert.Equal(1, GlobalVariables.selectedCharacterIndex);
    }
}
