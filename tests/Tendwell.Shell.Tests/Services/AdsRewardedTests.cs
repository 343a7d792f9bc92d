/*
 * Follows a rewarded video from loading to the reward: InitAfterATTrack starts the ad layer, a
 * listener is set, ShowRewardedAd puts up the card, and five seconds of played time earn the
 * reward. Network answers come on another thread and wait in the facade's MainThread queue until a
 * frame runs them, so the tests play frames through Until or Settle before they check a result. A
 * listener has to be set after initialisation, and a new video has to load before the next show.
 */
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class AdsRewardedTests
{
    private const string Close = "LocalAds/Card/Frame/Close";

    [Fact]
    public void A_rewarded_video_played_to_its_end_rewards_once_on_the_main_loop()
    {
        var world = new AdsWorld();
        world.InitLoaded();
        var runs = new List<int>();

        Assert.True(world.Ads.IsRewardedAdReady());
        // Keeps the thread id of each call, so one list shows both how often the listener ran and
        // where.
        world.Ads.setVideoRewardedListener(() => runs.Add(Environment.CurrentManagedThreadId));
        world.Ads.ShowRewardedAd("multi_game");

        var countdown = world.Overlay.Countdown;
        world.Driver.Frame();
        Assert.NotNull(world.Engine.Find("LocalAds/Card"));
        Assert.Equal("Reward in 5", countdown.Content);
        // Tap refuses a button that something covers, so a raw touch at the same point is needed
        // to show that the press does not get through.
        Assert.Throws<PlayFailedException>(() => world.Driver.Tap("UnderButton/Button"));
        world.Driver.TapAt(world.Driver.ScreenPoint(world.Driver.Object("UnderButton/Button")));
        Assert.Equal(0, world.UnderPresses); // the card takes the touches below
        // At most 2.5 of the 5 s are left and the text says 3, so the countdown rounds up.
        world.Driver.Advance(2.5f);
        Assert.Equal("Reward in 3", countdown.Content);
        world.Settle();
        Assert.Empty(runs);

        // 2.5 and 2.6 s make 5.1, just past the end.
        world.Driver.Advance(2.6f);
        world.Until(() => runs.Count > 0, "the reward");
        world.Settle();
        Assert.Equal(new[] { world.MainThreadId }, runs);
        Assert.Equal("Reward earned!", countdown.Content);
        Assert.Equal(1, world.Ads.rewardCount);
        Assert.Equal(new[] { "multi_game" }, world.EventItems("ns_ad_show_rewarded"));
        Assert.Equal(new[] { "multi_game" }, world.EventItems("ns_ad_earn_rewarded"));
        Assert.Contains(world.RawEvents("ns_ad_paid"), e => e.GetProperty("parameters").GetProperty("ad_format").GetString() == "rewarded");

        world.Driver.Tap(Close);
        world.Until(() => world.Ads.IsRewardedAdReady(), "the next video loaded");
        Assert.Null(world.Engine.Find("LocalAds/Card"));
        Assert.Single(runs);
        world.Driver.Tap("UnderButton/Button");
        Assert.Equal(1, world.UnderPresses);
    }

    [Fact]
    public void A_video_closed_before_its_end_earns_nothing()
    {
        var world = new AdsWorld();
        world.InitLoaded();
        var runs = 0;
        world.Ads.setVideoRewardedListener(() => runs++);
        world.Ads.ShowRewardedAd("Common_ReDrawPlayerReward");
        world.Driver.Advance(2f);
        world.Driver.Tap(Close);
        // Together with the 2 s before the close this passes the 5 s mark, so a countdown that ran
        // on after closing would show up as a reward.
        world.Driver.Advance(5f);
        world.Settle();

        Assert.Equal(0, runs);
        Assert.Equal(0, world.Ads.rewardCount);
        Assert.Empty(world.Events("ns_ad_earn_rewarded"));
        Assert.Single(world.Events("ns_ad_show_rewarded"));
    }

    [Fact]
    public void A_listener_set_before_initialisation_is_dropped_and_a_later_one_replaces_the_earlier()
    {
        var world = new AdsWorld();
        var calls = new List<string>();
        world.Ads.InitAfterATTrack();
        // InitAfterATTrack has returned, but the ad layer is not ready until later frames have
        // run, so this listener is lost while the reward itself still counts.
        world.Ads.setVideoRewardedListener(() => calls.Add("early"));
        world.Until(() => world.Ads.IsRewardedAdReady(), "video loaded");

        world.Ads.ShowRewardedAd("multi_game");
        world.Driver.Advance(5.1f);
        world.Settle();
        Assert.Empty(calls);
        Assert.Equal(1, world.Ads.rewardCount);

        world.Driver.Tap(Close);
        world.Until(() => world.Ads.IsRewardedAdReady(), "next video loaded");
        world.Ads.setVideoRewardedListener(() => calls.Add("first"));
        world.Ads.setVideoRewardedListener(() => calls.Add("second"));
        world.Ads.ShowRewardedAd("multi_game");
        world.Driver.Advance(5.1f);
        world.Settle();
        Assert.Equal(new[] { "second" }, calls);
    }

    [Fact]
    public void Without_a_loaded_video_a_show_sends_nothing()
    {
        // A fill rate of 0 leaves the loads without an ad, so initialisation completes but neither
        // a video nor an app-open ad becomes ready.
        var world = new AdsWorld(adsSettings: """{ "loadDelaySeconds": 0, "fillRate": 0 }""");
        world.Ads.InitAfterATTrack();
        world.Until(() => AdsManager.isInitialized(), "initialised");
        world.Settle();
        var ran = false;
        world.Ads.setVideoRewardedListener(() => ran = true);
        world.Ads.ShowRewardedAd("multi_game");
        world.Settle();

        Assert.False(world.Ads.IsRewardedAdReady());
        Assert.Empty(world.Events("ns_ad_show_rewarded"));
        Assert.False(ran);
        Assert.Equal(AdsManager.AppOpenAdStatus.LoadFailed, world.Ads.GetAppOpenAdStatus());
    }

    [Fact]
    public void A_load_answered_on_the_network_thread_lands_only_when_the_main_loop_runs()
    {
        var world = new AdsWorld();
        var network = LocalAdNetwork.Current;
        // Managed thread ids are above zero, so 0 means that no answer has come.
        var answeredOn = 0;
        LocalFullScreenAd.Load(LocalAdFormat.Rewarded, "unit", new LocalAdRequest(), (_, _) => answeredOn = Environment.CurrentManagedThreadId);
        world.Settle();
        Assert.NotEqual(0, answeredOn);
        Assert.NotEqual(world.MainThreadId, answeredOn);

        world.Ads.InitAfterATTrack();
        var sawQueued = false;
        for (var i = 0; i < 30 && !sawQueued; i++)
        {
            world.Driver.Frame();
            network.WaitForCallbacks(TimeSpan.FromSeconds(2));
            // Looks for the moment when init is done, something is queued and the video is not yet
            // ready. Waiting for the callbacks after the frame, with no further frame in between,
            // is what leaves the answer in the queue.
            if (!world.Basic.initFinised || world.Ads.MainThread.Count == 0 || world.Ads.IsRewardedAdReady()) continue;
            // The answer is queued but not yet applied; the next frame applies it.
            sawQueued = true;
            world.Driver.Frame();
        }
        Assert.True(sawQueued);
        Assert.True(world.Ads.IsRewardedAdReady());
    }
}
