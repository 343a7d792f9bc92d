/*
 * Checks when the ad facade lets an interstitial through, by asking for one at chosen moments and
 * looking for the ad card. The pacing tests load the first ads, move the manual clock, call
 * ShowInterstitial and play a frame before they look. After a show the card is closed and the next
 * ad loaded, or a later refusal could come from a missing ad instead of the pacing.
 */
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class AdsPacingTests
{
    private static bool CardShowing(AdsWorld world) => world.Engine.Find("LocalAds/Card") != null;

    private static void CloseCardAndReload(AdsWorld world)
    {
        world.Driver.Tap("LocalAds/Card/Frame/Close");
        world.Until(() => world.Basic.IsInterstitialReady(), "next interstitial loaded");
    }

    [Fact]
    public void No_interstitial_shows_before_the_first_show_delay_after_init()
    {
        var world = new AdsWorld("""{ "ns_ad_interstitial_first_show_sec": "120" }""");
        world.InitLoaded();
        // Holds the step that led to a show, not the total time: the steps add up to 0, 60, 119
        // and 120 s, so a single 1 means that only the last try showed.
        var shownAt = new List<int>();
        foreach (var seconds in new[] { 0, 60, 59, 1 })
        {
            world.Clock.Advance(TimeSpan.FromSeconds(seconds));
            world.Ads.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
            world.Driver.Frame();
            if (CardShowing(world)) { shownAt.Add(seconds); CloseCardAndReload(world); }
        }
        // 0, 60 and 119 seconds in are too early; 120 shows.
        Assert.Equal(new[] { 1 }, shownAt);
    }

    [Fact]
    public void Interstitials_keep_the_remote_interval_and_an_earned_reward_restarts_it()
    {
        var world = new AdsWorld();
        world.InitLoaded();
        var shown = new List<bool>();
        void Try(int afterSeconds)
        {
            world.Clock.Advance(TimeSpan.FromSeconds(afterSeconds));
            world.Ads.ShowInterstitial("level");
            world.Driver.Frame();
            var showing = CardShowing(world);
            shown.Add(showing);
            if (showing) CloseCardAndReload(world);
        }

        Try(0);   // at once after init
        Try(10);  // 10 s after the last show
        // A refused try must not restart the interval: the one at 10 s fails, yet 5 s later a show
        // goes through.
        Try(5);   // 15 s
        Try(10);  // 10 s
        world.Ads.ShowRewardedAd("multi_game");
        world.Driver.Advance(5.1f);
        world.Settle();
        world.Driver.Tap("LocalAds/Card/Frame/Close");
        world.Settle();
        Try(10);  // 20 s after the show, but the reward was just earned
        Try(15);

        Assert.Equal(new[] { true, false, true, false, false, true }, shown);
        Assert.Equal(3, world.RawEvents("ns_ad_paid").Count(e => e.GetProperty("parameters").GetProperty("ad_format").GetString() == "interstitial"));
    }

    [Fact]
    public void Pacing_counts_in_64_bit_seconds_past_2038()
    {
        var world = new AdsWorld();
        // Set before the ads load, so that times taken at init also lie past the 32-bit range:
        // 2040 begins 2208988800 s after 1970, and int.MaxValue is 2147483647.
        world.Clock.Now = new DateTime(2040, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        world.InitLoaded();
        Assert.True(AdsManagerImpl_Basic.GetCurrentTimestamp() > int.MaxValue);
        world.Ads.ShowInterstitial("level");
        world.Driver.Frame();
        Assert.True(CardShowing(world));
        CloseCardAndReload(world);
        // One second short of the 15 s that is enough in the interval test.
        world.Clock.Advance(TimeSpan.FromSeconds(14));
        world.Ads.ShowInterstitial("level");
        world.Driver.Frame();
        Assert.False(CardShowing(world));
    }

    [Fact]
    public void A_click_on_an_interstitial_counts_once_and_sends_the_click_event()
    {
        var world = new AdsWorld();
        world.InitLoaded();
        world.Ads.ShowInterstitial("level");
        world.Driver.Frame();
        world.Driver.Tap("LocalAds/Card/Frame");
        world.Settle();
        Assert.Equal(1, world.Ads.clickCount);
        Assert.Single(world.Events("ns_ad_click"));
    }
}
