/*
 * Tests which calls the ad manager passes on to its implementation, and which implementation it
 * picks. Most tests put a recording FakeAdsImpl into adManagerImpl, so a refused call shows as an
 * empty record. The later ones call InitAfterATTrack instead and let the remote setting choose.
 * Each test, and each row, makes its own AdsWorld, so click and reward counts start afresh.
 */
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class AdsGateTests
{
    /// <summary>
    /// The rows mark two edges. Click 49 still passes and 50 is refused. A name containing "phase"
    /// in any letter case, such as "BetweenPHASEs", also needs the switch to be exactly "1": "true"
    /// does not open it. A null name is refused even with the switch on.
    /// </summary>
    [Theory]
    [InlineData(0, "level", "0", true)]
    [InlineData(49, "level", "1", true)]
    [InlineData(50, "level", "1", false)]
    [InlineData(0, "phase", "1", true)]
    [InlineData(0, "phase", "0", false)]
    [InlineData(0, "BetweenPHASEs", "0", false)]
    [InlineData(0, "Phase", "true", false)]
    [InlineData(0, null, "1", false)]
    public void The_interstitial_gate_applies_click_protection_and_the_phase_switch(int clicks, string? name, string phaseEnabled, bool forwarded)
    {
        // In a raw string opened with two dollar signs, single braces are plain JSON and only the
        // doubled ones insert a value.
        var world = new AdsWorld($$"""{ "ns_ad_interstitial_phase_enabled": "{{phaseEnabled}}" }""");
        var fake = new FakeAdsImpl();
        world.Ads.adManagerImpl = fake;
        world.Ads.clickCount = clicks;

        world.Ads.ShowInterstitial(name, "room");

        Assert.Equal(forwarded ? new[] { name + "|room" } : Array.Empty<string>(), fake.Interstitials);
        // Only the click limit is expected to leave this log line; the rows refused for their name
        // or the phase switch are not checked for one.
        if (clicks >= 50) Assert.True(world.Logged("ShowInterstitial clickCount=" + clicks));
    }

    [Fact]
    public void Without_installed_defaults_the_click_limit_is_zero_and_every_interstitial_is_refused()
    {
        // Skipping start-up leaves the remote defaults uninstalled, so the limit reads as zero and
        // even a count of 0 has reached it.
        var world = new AdsWorld(startUp: false);
        var fake = new FakeAdsImpl();
        world.Ads.adManagerImpl = fake;
        world.Ads.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
        Assert.Empty(fake.Interstitials);
        Assert.True(world.Logged("ShowInterstitial clickCount=0"));
    }

    [Fact]
    public void Without_an_implementation_every_call_does_nothing()
    {
        // Neither an implementation nor an initialisation is supplied, so each call below must
        // cope with there being none, and the reward listener must not run.
        var world = new AdsWorld();
        var ads = world.Ads;
        var ran = false;
        ads.ShowInterstitial("level");
        ads.setVideoRewardedListener(() => ran = true);
        ads.ShowRewardedAd("multi_game");
        ads.ShowBannerAd();
        ads.HideBannerAd();
        ads.ShowAppOpenAd();
        Assert.False(AdsManager.isInitialized());
        Assert.False(ads.IsRewardedAdReady());
        Assert.Equal(AdsManager.AppOpenAdStatus.Uninitialized, ads.GetAppOpenAdStatus());
        Assert.False(ran);
        Assert.Empty(world.Events("ns_ad_show_rewarded"));
    }

    [Fact]
    public void The_fiftieth_click_hides_the_banner_and_so_does_every_later_one_and_the_fifth_sends_the_milestone()
    {
        var world = new AdsWorld();
        var fake = new FakeAdsImpl();
        world.Ads.adManagerImpl = fake;
        var milestonesAfter = new List<int>();
        for (var i = 1; i <= 51; i++)
        {
            world.Ads.addClickCount();
            // Records the running total after each click, so index 4 is the fifth click: the
            // totals go 0, 0, 0, 0, 1 and must still be 1 after click 51.
            milestonesAfter.Add(world.Events("ns_iaa_high_click").Count);
        }
        // Clicks 50 and 51 each hide the banner, which gives two hides in 51 clicks.
        Assert.Equal(2, fake.BannerHides);
        Assert.Equal(new[] { 0, 0, 0, 0, 1, 1 }, milestonesAfter.Take(6));
        Assert.Equal(1, milestonesAfter[^1]);
        world.Ads.ShowInterstitial("level");
        Assert.Empty(fake.Interstitials);
    }

    /// <summary>
    /// The reward milestone comes with the third reward and is not repeated by the fourth, hence
    /// the totals 0, 0, 1, 1.
    /// </summary>
    [Fact]
    public void The_counters_are_saved_at_once_and_the_third_reward_sends_the_milestone()
    {
        var world = new AdsWorld();
        var sentAfter = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            world.Ads.addRewardCount();
            sentAfter.Add(world.Events("ns_iaa_high_reward").Count);
        }
        world.Ads.addClickCount();
        Assert.Equal(new[] { 0, 0, 1, 1 }, sentAfter);

        // A fresh store on the same folder sees both counts without any later save.
        var reread = new Tendwell.Engine.Headless.HeadlessHost(world.DataFolder).CreateEngine();
        Assert.Equal(4, reread.Prefs.GetInt("rewardCount"));
        Assert.Equal(1, reread.Prefs.GetInt("clickCount"));
    }

    /// <summary>
    /// The match is exact and case-sensitive: "Google_Basic" and an empty setting both fall back to
    /// the dummy implementation.
    /// </summary>
    [Theory]
    [InlineData("google_basic", typeof(AdsManagerImpl_Basic))]
    [InlineData("Google_Basic", typeof(AdsManagerImpl_Dummy))]
    [InlineData("", typeof(AdsManagerImpl_Dummy))]
    public void The_remote_setting_chooses_the_implementation(string impl, Type expected)
    {
        var world = new AdsWorld($$"""{ "ns_ad_admanager_impl": "{{impl}}" }""");
        world.Ads.InitAfterATTrack();
        Assert.IsType(expected, world.Ads.adManagerImpl);
        Assert.True(world.Logged("AdsManager.Init() StatManagerConstants.RCKEY_NS_AD_ADMANAGER_IMPL=" + impl));
    }

    /// <summary>
    /// The dummy reports itself initialised, so waiting code can go on, yet never has a rewarded ad
    /// ready and creates no card or banner object.
    /// </summary>
    [Fact]
    public void The_placeholder_is_ready_at_once_and_shows_nothing()
    {
        var world = new AdsWorld("""{ "ns_ad_admanager_impl": "none" }""");
        world.Ads.InitAfterATTrack();
        world.Ads.ShowInterstitial("level");
        world.Ads.ShowBannerAd();
        world.Ads.ShowAppOpenAd();
        world.Settle();
        Assert.True(AdsManager.isInitialized());
        Assert.False(world.Ads.IsRewardedAdReady());
        Assert.Equal(AdsManager.AppOpenAdStatus.Uninitialized, world.Ads.GetAppOpenAdStatus());
        Assert.Null(world.Engine.Find("LocalAds/Card"));
        Assert.Null(world.Engine.Find("LocalAds/Banner"));
    }
}
