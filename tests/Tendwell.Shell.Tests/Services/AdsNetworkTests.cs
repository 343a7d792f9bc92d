/*
 * Runs the basic ad implementation against the local ad network and checks the overlay objects,
 * statuses and log lines that result. Most tests build an AdsWorld with remote settings, call
 * InitLoaded to bring the ads up, then act through world.Ads and look under LocalAds. Network
 * answers arrive after a delay, so tests wait with Until or Settle before asserting. Settings
 * parsing and display scale are checked directly, and the last test counts frames in lockstep.
 */
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class AdsNetworkTests
{
    /// <summary>
    /// Letter case is ignored, so "TOP" anchors at 1. Another word or an empty setting falls to the
    /// bottom, at 0.
    /// </summary>
    [Theory]
    [InlineData("top", 1f)]
    [InlineData("TOP", 1f)]
    [InlineData("center", 0f)]
    [InlineData("", 0f)]
    public void The_banner_sits_at_the_top_only_when_asked(string position, float anchorY)
    {
        var world = new AdsWorld($$"""{ "ns_ad_banner_position": "{{position}}" }""");
        world.InitLoaded();
        // The banner comes up after initialisation without a ShowBannerAd call; the explicit hide
        // and show below then take effect at once, with no frame between.
        world.Until(() => world.Engine.Find("LocalAds/Banner") != null, "banner shown");
        Assert.Equal(anchorY, world.Engine.Find("LocalAds/Banner")!.RectTransform!.AnchorMin.Y);

        world.Ads.HideBannerAd();
        Assert.Null(world.Engine.Find("LocalAds/Banner"));
        world.Ads.ShowBannerAd();
        Assert.NotNull(world.Engine.Find("LocalAds/Banner"));
    }

    [Fact]
    public void With_banners_disabled_no_banner_view_is_made()
    {
        var world = new AdsWorld("""{ "ns_ad_banner_enabled": "0" }""");
        world.InitLoaded();
        world.Ads.ShowBannerAd();
        world.Settle();
        // The view itself is absent, so the explicit ShowBannerAd above had nothing to reveal.
        Assert.Null(world.Basic.bannerView);
        Assert.Null(world.Engine.Find("LocalAds/Banner"));
    }

    [Fact]
    public void The_overlay_stays_above_a_newly_loaded_scene()
    {
        var world = new AdsWorld();
        world.Engine.Scenes.Register("Next", (scene, _) => scene.AddRoot("Thing"));
        world.InitLoaded();
        world.Engine.Scenes.LoadImmediately("Next");
        world.Settle();
        Assert.NotNull(world.Engine.Find("LocalAds/Banner"));
        // The banner surviving the load is not enough: the overlay's canvas must also keep its
        // sorting order to be drawn over the new scene.
        Assert.Equal(LocalAdOverlay.SortingOrder, world.Overlay.SceneObject.GetComponent<Canvas>()!.SortingOrder);
    }

    /// <summary>
    /// No app-open id is given in the remote settings here, so loading ends in LoadFailed and a
    /// later show only logs.
    /// </summary>
    [Fact]
    public void Without_a_fetched_unit_id_the_app_open_ad_fails_to_load()
    {
        var world = new AdsWorld();
        world.InitLoaded();
        world.Until(() => world.Ads.GetAppOpenAdStatus() == AdsManager.AppOpenAdStatus.LoadFailed, "app-open load failed");
        world.Ads.ShowAppOpenAd();
        Assert.True(world.Logged("AppOpenAd is not ready yet."));
    }

    [Fact]
    public void The_app_open_ad_shows_while_fresh_and_reloads_after_closing_but_not_after_four_hours()
    {
        var world = new AdsWorld("""{ "ns_ad_appopenad_id": "tw-app-open" }""");
        world.InitLoaded();
        world.Until(() => world.Ads.GetAppOpenAdStatus() == AdsManager.AppOpenAdStatus.Ready, "app-open ad loaded");
        world.Ads.ShowAppOpenAd();
        world.Until(() => world.Ads.GetAppOpenAdStatus() == AdsManager.AppOpenAdStatus.Showing, "app-open showing");
        Assert.Equal("Welcome back!", world.Overlay.CardTitle.Content);
        world.Driver.Tap("LocalAds/Card/Frame/Close");
        // Closing the card starts the next load by itself. This second ad is the one whose age the
        // rest of the test measures.
        world.Until(() => world.Ads.GetAppOpenAdStatus() == AdsManager.AppOpenAdStatus.Ready, "next app-open ad loaded");

        // Loaded before the clock moves, the ad is now at least four hours old and counts as
        // stale, so showing it gives the same log line as having none.
        world.Clock.Advance(TimeSpan.FromHours(4));
        world.Ads.ShowAppOpenAd();
        world.Driver.Frame();
        Assert.Null(world.Engine.Find("LocalAds/Card"));
        Assert.True(world.Logged("AppOpenAd is not ready yet."));
    }

    [Fact]
    public void A_network_that_never_initialises_leaves_the_layer_not_ready()
    {
        var world = new AdsWorld(adsSettings: """{ "failToInitialize": true }""");
        world.Ads.InitAfterATTrack();
        world.Settle(30);
        Assert.False(AdsManager.isInitialized());
        Assert.False(world.Ads.IsRewardedAdReady());
    }

    /// <summary>
    /// Out-of-range values are corrected one by one without a warning: a fill rate of 7 becomes 1,
    /// a delay of -1 becomes 0, and 0 rewarded seconds becomes 5. A value of the wrong type, a top
    /// level that is not an object, or cut-off JSON gives the full defaults (1, 0.3, false, 5) and
    /// one warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "fillRate": 0.25, "loadDelaySeconds": 2, "failToInitialize": true, "rewardedSeconds": 8 }""", 0.25, 2, true, 8, false)]
    [InlineData("""{ "fillRate": 7, "loadDelaySeconds": -1, "rewardedSeconds": 0 }""", 1, 0, false, 5, false)]
    [InlineData("""{ "fillRate": "lots" }""", 1, 0.3, false, 5, true)]
    [InlineData("""[1, 2]""", 1, 0.3, false, 5, true)]
    [InlineData("""{ "fillRate": """, 1, 0.3, false, 5, true)]
    public void Settings_are_read_kept_in_range_and_a_broken_file_logs_one_line(string json, double fill, double delay, bool fail, double rewarded, bool warned)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tendwell-ads-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, LocalAdSettings.FileName), json);
        var log = new EngineLog();

        var s = LocalAdSettings.Read(folder, log);

        Assert.Equal(new LocalAdSettings { FillRate = fill, LoadDelaySeconds = delay, FailToInitialize = fail, RewardedSeconds = rewarded }, s);
        Assert.Equal(warned ? 1 : 0, log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void The_display_scale_follows_the_screen_density_and_is_never_below_one()
    {
        var world = new AdsWorld();
        var scale = LocalAdNetwork.Current.DisplayScale;
        Assert.True(scale >= 1f);
        // The scale is density over 160 with a floor of one: 320 dpi gives 2, while 80 dpi would
        // give 0.5 and is raised to 1.
        Assert.Equal(MathF.Max(1f, world.Engine.Screen.Dpi / 160f), scale);
    }

    [Fact]
    public void In_lockstep_the_network_answers_on_the_frames_its_delays_name_on_every_run()
    {
        // Frames played without pauses: a report from a thread would land many frames late, and differently each run.
        (int Initialised, int Loaded) Run()
        {
            var world = new AdsWorld(adsSettings: """{ "loadDelaySeconds": 0.5 }""");
            // Switched on before initialisation begins, so that the very first answer is already
            // timed by frames.
            LocalAdNetwork.Current.Lockstep = true;
            world.Ads.InitAfterATTrack();
            var initialised = -1;
            for (var frame = 1; frame <= 120; frame++)
            {
                world.Driver.Frame();
                if (initialised < 0 && AdsManager.isInitialized()) initialised = frame;
                // Loading counts as done only when the rewarded ad and the interstitial are both
                // ready, so the slower one decides the frame.
                if (world.Ads.IsRewardedAdReady() && world.Basic.IsInterstitialReady()) return (initialised, frame);
            }
            // A -1 means the event never came within 120 frames, which the range checks below
            // reject.
            return (initialised, -1);
        }

        var first = Run();
        Assert.InRange(first.Initialised, 30, 32);
        Assert.InRange(first.Loaded, 60, 64);
        // The second run uses a new world, and both frame numbers must match exactly; the ranges
        // above allow a few frames, the repeat allows none.
        Assert.Equal(first, Run());
    }
}
