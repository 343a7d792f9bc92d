/*
 * Opens either a pop-up panel or a full-screen menu on the canvas, asks for an interstitial, and
 * looks for the ad card in the overlay. For a pop-up, the request must be kept in HeldInterstitial
 * and shown once the panel closes.
 */
using Tendwell.Game.Frame;
using Tendwell.Game.Treatment;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

/// <summary>An interstitial asked for while a pop-up is open waits until it closes; a full-screen menu screen holds nothing.</summary>
public class AdsHoldTests
{
    [Theory]
    [InlineData("level", true, true)]
    [InlineData("phase", true, true)]
    [InlineData("level", false, false)]
    public void An_interstitial_waits_for_an_open_pop_up_to_close(string unit, bool popUp, bool waits)
    {
        // The phase switch must be on, or the "phase" row would be refused by the gate and never
        // reach the hold.
        var world = new AdsWorld("""{ "ns_ad_interstitial_phase_enabled": "1" }""");
        world.InitLoaded();
        var canvas = world.Engine.Find("UnderButton")!;
        var shown = popUp ? FrameKit.Panel(canvas, "SomePopUp", world.Engine, new System.Numerics.Vector2(400, 300)) : FrameKit.Screen(canvas, "SomeScreen");
        AnimatedPanel.Open<AnimatedPanel>(shown);
        world.Driver.Frame();

        world.Ads.ShowInterstitial(unit);
        world.Settle();
        Assert.Equal(!waits, world.Engine.Find("LocalAds/Card") != null);
        // The full-screen row ends here, since its card is already showing.
        if (!waits) return;
        Assert.Equal(unit, world.Ads.HeldInterstitial);

        AnimatedPanel.Close<AnimatedPanel>(shown);
        world.Settle();
        Assert.NotNull(world.Engine.Find("LocalAds/Card"));
        // The held name is cleared on showing, so the same request is not left waiting for another
        // close.
        Assert.Null(world.Ads.HeldInterstitial);
    }
}
