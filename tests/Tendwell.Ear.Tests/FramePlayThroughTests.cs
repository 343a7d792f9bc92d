using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Ear;

/// <summary>
/// The ear game's frame from its hub tile, the way a child plays it, on the real first scene, services and ad
/// network: the title, the patients, a free patient, and a locked one opened by a rewarded video.
/// </summary>
public class FramePlayThroughTests
{
    private const string Carousel = FrameGame.Carousel;

    private static void CloseAd(PlayDriver play)
    {
        if (play.Engine.Find("LocalAds/Card/Frame/Close") == null) return;
        play.Tap("LocalAds/Card/Frame/Close");
        play.Advance(0.3f);
    }

    [Fact]
    public void FromHubTileThreeToAFreePatientThenAVideoUnlockedOne()
    {
        var data = Directory.CreateTempSubdirectory("tendwell-earframe-").FullName;
        var (host, engine) = GameStart.Engine(data, seed: 7);
        engine.Scenes.Register(EarScenes.Level, (_, _) => { }); // the treatment is another scene's business
        for (var tool = 0; tool < ToolboxData.TOOL_TO_UNLOCK_GAME; tool++) engine.Prefs.SetInt(ToolboxData.UnlockKey(3, tool), 1); // the ear tile is open
        GameStart.InStep(engine);
        engine.Scenes.LoadImmediately(GameContent.FirstScene);
        var play = new PlayDriver(engine, host);

        play.RunUntil(() => engine.Scenes.ActiveName == "MultiGame_10games", 50f, "the hub within 50 s");
        play.Advance(1f);
        while (engine.Find("Tutorial") != null) play.Tap("Tutorial");
        if (engine.Find("Canvas/DailyRewards")?.GetComponent<Animator>()?.GetBool("IsOpen") == true)
            play.Tap("Canvas/DailyRewards/CloseButton");
        play.Advance(0.5f);

        play.Tap("Game_3");
        play.RunUntilScene(EarMainScene.Name, 5f);
        Assert.True(engine.FindIncludingInactive(global::Ear.SoundManager.ObjectName)!.ActiveSelf); // the ear board is on
        play.Advance(1.5f);
        Assert.True(global::Ear.SoundManager.IsSoundPlaying("Music"));
        // The waiting patient is drawn from the happy sheet.
        var patient = engine.Find("Canvas/MainMenu/WaitingPatient/Patient")!.GetComponent<Image>()!;
        Assert.Same(engine.Resources.LoadSpriteSheet(EarFrameArt.SheetHappy, 2, 1)[0], patient.Sprite);

        play.Tap("Canvas/MainMenu/PlayButton");
        Assert.True(GlobalVariables.startInterstitialShown);
        play.Advance(2f);
        Assert.Equal(EarMainScene.Name, engine.Scenes.ActiveName);
        play.RunUntilScene(EarCharacterSelectScene.Name, 0.3f);
        play.Frame();
        // Arrived without the departing curtain: the patients take a touch at once.
        Assert.False(engine.Find("Canvas/LoadingHolder")!.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        play.Advance(1f); // the carousel settles on the first patient

        engine.Log.Clear();
        play.Tap(Carousel + "/Patient1/Character");
        Assert.False(engine.Find("Canvas")!.GetComponent<GraphicRaycaster>()!.Enabled);
        play.Advance(1.3f);
        Assert.Contains(engine.Log.Entries, e => e.Message == "ShowInterstitial phase ");
        Assert.True(GlobalVariables.playLoadingDepart);
        play.RunUntilScene(EarScenes.Level, 2.5f);
        Assert.Equal(0, GlobalVariables.selectedCharacterIndex);
        CloseAd(play);

        // Back at the patients: the second is locked and offers its video.
        engine.Scenes.Load(EarCharacterSelectScene.Name);
        play.RunUntilScene(EarCharacterSelectScene.Name, 1f);
        play.Advance(1.2f);
        Assert.Equal((true, true), FrameGame.Ear.LockOf(engine, 1));
        play.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 50f, "a rewarded video is ready");
        play.Tap("Canvas/SelectMenu/ArrowRight");
        play.Advance(0.8f);
        play.Tap(Carousel + "/Patient2/Character");
        play.WaitFor("Canvas/PopUps/WatchVideoPopup", 1f);
        Assert.Equal("CharacterLocked", engine.Find(Carousel + "/Patient2")!.GetComponent<Animator>()!.GetCurrentState().Name);
        play.Advance(1.3f);
        play.Tap("Canvas/PopUps/WatchVideoPopup/AnimationHolder/Body/WatchButton");
        play.RunUntil(() => engine.Prefs.GetString(GlobalVariables.LEVEL_PREFEB, "") == "y,n,n,n,n,n,n", 50f, "the reward opens patient 2");
        Assert.Equal((false, false), FrameGame.Ear.LockOf(engine, 1)); // open at once: the ear plays no unlock
        play.RunUntil(() => engine.Find("LocalAds/Card") == null || engine.Find("LocalAds/Card/Frame/Close") != null, 50f, "the card's close");
        CloseAd(play);
        play.Advance(0.5f);

        play.Tap(Carousel + "/Patient2/Character");
        play.RunUntilScene(EarScenes.Level, 4f);
        Assert.Equal(1, GlobalVariables.selectedCharacterIndex);
        var events = File.ReadAllText(Path.Combine(data, DesktopAnalyticsClient.AnalyticsFileName));
        Assert.Contains("spend_reward_item", events, StringComparison.Ordinal);
        Assert.Contains("ear_unlockCharacter", events, StringComparison.Ordinal);
    }
}
