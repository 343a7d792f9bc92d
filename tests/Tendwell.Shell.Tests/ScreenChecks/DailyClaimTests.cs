using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The daily reward offered on a fresh start: the child taps the day marked "Claim" and gets it.</summary>
public class DailyClaimTests
{
    [Fact]
    public void TheClaimCardCollectsOnATapAtTheFirstStart()
    {
        var data = Directory.CreateTempSubdirectory("tendwell-claim-").FullName;
        var host = new HeadlessHost(data);
        var engine = host.CreateEngine(clock: new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)), seed: 5);
        GameContent.Register(engine);
        StatManager.Client = DesktopAnalyticsClient.For(engine);
        engine.Scenes.LoadImmediately(GameContent.FirstScene);
        var play = new PlayDriver(engine, host);
        for (var i = 0; engine.Scenes.ActiveName != ScreenWorld.Hub; i++)
        {
            Assert.True(i < 3000, "the hub within 50 s");
            play.Frame();
            Thread.Sleep(1);
        }
        play.Advance(1f);
        while (engine.Find("Tutorial") != null) play.Tap("Tutorial");
        var rewards = engine.FindComponents<Common.DailyRewards>().Single();
        rewards.ForceNextDay(); // as the hub offers it
        play.RunUntil(() => rewards.GetComponent<Animator>()!.GetBool("IsOpen"), 3f, "the daily reward opens");
        var claim = Enumerable.Range(1, 6).Select(d => $"Canvas/DailyRewards/Day{d}")
            .First(p => engine.Find(p + "/DayText")?.GetComponent<Text>()?.Content == "Claim");
        play.Advance(0.6f);
        play.Tap(claim);
        play.Advance(0.5f);
        Assert.True(rewards.bCollected, "the tap on the Claim card collects it");
    }
}
