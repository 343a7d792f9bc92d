/*
 * Covers the rate pop-up and the splash. The rating tests open the title, put up a pop-up through
 * RatePopup, press its buttons and then compare the prefs, the reported events and the opened
 * addresses. The splash test sets whether the services are ready before it loads the scene, then
 * checks when the title follows.
 */
using Ear;
using Tendwell.Engine;
using Tendwell.Game.Tests.Dentist;

namespace Tendwell.Game.Tests.Ear;

public class FrameRateAndSplashTests
{
    private const string Store = "https://play.google.com/store/apps/details?id=com.tendwell.games";

    /// <summary>
    /// Needs an open scene with an ear menu and Canvas/PopUps. Each call builds a new panel, so a
    /// test can rate again after closing one; the frame at the end lets the component start before
    /// it is used.
    /// </summary>
    private static global::Ear.Rate RatePopup(FrameWorld world)
    {
        var panel = EarFrameKit.Panel(world.Engine.Find("Canvas/PopUps")!, "PopUpRate", world.Engine, new System.Numerics.Vector2(600, 500));
        var rate = panel.AddComponent<global::Ear.Rate>();
        world.EarMenu().ShowPopUpMenu(panel);
        world.Play.Frame();
        return rate;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Any_star_opens_the_store_page_as_https_once_reports_once_and_is_saved_at_once(int stars)
    {
        var world = new FrameWorld().At(EarMainScene.Name);
        var rate = RatePopup(world);
        Assert.Equal("market://details?id=com.tendwell.games", rate.rateURL);
        rate.RateClicked(stars);
        // A second press comes before the parent check is passed and must add neither another page
        // nor another event.
        rate.RateClicked(3);
        ParentCheckSteps.Pass(world.Engine, world.Host);
        // The market address held in rateURL is turned into the https store page before it is
        // opened.
        Assert.Equal(new[] { Store }, world.Host.OpenedUrls);
        var again = new Tendwell.Engine.Headless.HeadlessHost(world.Host.DataFolder).CreateEngine();
        Assert.Equal(1, again.Prefs.GetInt(global::Ear.Rate.AlreadyRatedKey, 0));
        Assert.Single(world.Events("ns_rate_ok"));
    }

    [Fact]
    public void No_thanks_declines_for_good_and_the_close_button_only_reports()
    {
        var world = new FrameWorld().At(EarMainScene.Name);
        var rate = RatePopup(world);
        rate.HideRateMenu(rate.SceneObject);
        world.Play.Advance(0.5f);
        Assert.False(rate.SceneObject.ActiveSelf);
        // Closing leaves no key behind, so the question may come again; only the refusal below
        // stores the 1.
        Assert.False(world.Engine.Prefs.HasKey(global::Ear.Rate.AlreadyRatedKey));

        rate = RatePopup(world);
        rate.NoThanks();
        world.Play.Advance(0.5f);
        Assert.False(rate.SceneObject.ActiveSelf);
        Assert.Equal(1, global::Ear.Rate.alreadyRated);
        Assert.Equal(1, new Tendwell.Engine.Headless.HeadlessHost(world.Host.DataFolder).CreateEngine().Prefs.GetInt("alreadyRated", 0));
        // One from the close button and one from the refusal: both report a cancel, though just
        // one of them is remembered.
        Assert.Equal(2, world.Events("ns_rate_cancel").Count);
        Assert.Empty(world.Events("ns_rate_ok"));
    }

    /// <summary>
    /// Ready services let the title come within 0.1 seconds. Otherwise the splash must still stand
    /// at 9.9 and be gone by 10.1, a window of 0.2 seconds around the limit.
    /// </summary>
    [Theory]
    [InlineData(true, 0.02f, 0.1f)]
    [InlineData(false, 9.9f, 10.1f)] // services that never start hold the splash 10 s, not for ever
    public void The_splash_waits_for_the_services_at_most_ten_seconds_then_opens_the_title(bool ready, float stillAt, float by)
    {
        var world = new FrameWorld();
        TolvaneSDK.StatManager.Instance.servicesInitialized = ready;
        world.Engine.Scenes.Load(EarSplashScene.Name);
        world.Play.RunUntilScene(EarSplashScene.Name, 0.1f);
        if (!ready)
        {
            world.Play.Advance(stillAt);
            Assert.Equal(EarSplashScene.Name, world.Scene);
            Assert.Equal(EarScenes.Main, world.Engine.Find("Canvas")!.GetComponent<global::Ear.SplashScene>()!.sceneToLoad);
        }
        world.Play.RunUntilScene(EarScenes.Main, by - stillAt);
        Assert.Contains(world.Engine.Log.Entries, e => e.Message.StartsWith("AdsManager.Init()", StringComparison.Ordinal));
        // The warning must be logged exactly when the wait ran out, so it is also checked to be
        // absent when the services were ready.
        Assert.Equal(!ready, world.Engine.Log.Entries.Any(e => e.Message.Contains("did not start within 10 s", StringComparison.Ordinal)));
    }
}
