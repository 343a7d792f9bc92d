using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The daily reward offered on a fresh start: the child taps the day marked "Claim" and gets it.</summary>
public class DailyClaimTests
{
    /// <param name="byTheHub">The hub's own forced showing (its second showing, the panel not yet started), or one forced by hand.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheClaimCardCollectsOnATapAtTheFirstStart(bool byTheHub)
    {
        var data = Directory.CreateTempSubdirectory("tendwell-claim-").FullName;
        var (host, engine) = GameStart.Engine(data, seed: 5);
        GameStart.InStep(engine);
        if (byTheHub)
        {
            // The hub's second showing, the first-run hand already done.
            engine.Prefs.SetInt(Hospital.MultiGameV2_UIManager.ShowGameSelectTimesKey, 1);
            engine.Prefs.SetInt(TutorialManager.FinishedKey, 1);
        }
        engine.Scenes.LoadImmediately(GameContent.FirstScene);
        var play = new PlayDriver(engine, host);
        play.RunUntilScene(ScreenWorld.Hub, 50f);
        play.Advance(1f);
        while (engine.Find("Tutorial") != null) play.Tap("Tutorial");
        var rewards = engine.FindComponents<Common.DailyRewards>().Single();
        if (!byTheHub) rewards.ForceNextDay(); // as the hub offers it
        play.RunUntil(() => rewards.GetComponent<Animator>()!.GetBool("IsOpen"), 3f, "the daily reward opens");
        var claim = Enumerable.Range(1, 6).Select(d => $"Canvas/DailyRewards/Day{d}")
            .First(p => engine.Find(p + "/DayText")?.GetComponent<Text>()?.Content == "Claim");
        play.Advance(0.6f);
        play.Tap(claim);
        play.Advance(0.5f);
        Assert.True(rewards.bCollected, "the tap on the Claim card collects it");
    }
}
