/*
 * Covers the small helpers around the dentist scenes: the sound boards, the rate pop-up, the
 * animation events and the splash. The first four tests start from the main scene and call the
 * component directly; the splash test registers a scene of its own and runs it until the hub
 * loads. Several results live in static members or in the saved settings, so they are read from
 * there and not from the component.
 */
using Dentist;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

public class FrameSoundAndRateTests
{
    [Fact]
    public void Stopping_the_click_silences_it_on_the_dentist_board_only()
    {
        var world = new FrameWorld().At(DentistMainScene.Name);
        var board = global::Dentist.SoundManager.Instance!;
        global::Dentist.SoundManager.PlaySound("ButtonClick");
        Assert.True(board.buttonClick!.IsPlaying);
        global::Dentist.SoundManager.StopSound("ButtonClick");
        Assert.False(board.buttonClick.IsPlaying);
        // The source stops at once, but its volume dips by the next frame and must be back at 1
        // within a second, or later clicks would be too quiet.
        world.Play.Frame();
        Assert.True(board.buttonClick.Volume < 1f);
        world.Play.Advance(1f);
        Assert.Equal(1f, board.buttonClick.Volume);

        // The hospital board is inactive in this scene, so it is looked up among inactive objects
        // and switched on before its click can play. Its StopSound leaves the click running,
        // unlike the dentist one.
        var hospital = world.Engine.FindIncludingInactive("HospitalSoundManager")!;
        hospital.SetActive(true);
        var hospitalBoard = hospital.GetComponent<Hospital.SoundManager>()!;
        hospitalBoard.buttonClick!.Play();
        Hospital.SoundManager.StopSound("ButtonClick");
        Assert.True(hospitalBoard.buttonClick.IsPlaying);
        Assert.True(global::Dentist.SoundManager.IsSoundPlaying("Music")); // the dentist board plays its tune
    }

    /// <summary>
    /// Builds the pop-up by hand under the scene's own pop-up holder. The names of the star objects
    /// form the path that Lit looks up, and the stars start hidden. The pop-up is opened through
    /// the menu, and one frame runs before it is handed back ready for taps.
    /// </summary>
    private static Rate RatePopup(FrameWorld world)
    {
        var canvas = world.Engine.Find("Canvas")!;
        var panel = FrameKit.Panel(canvas.Find("PopUps")!, "PopUpRate", world.Engine, new System.Numerics.Vector2(600, 500));
        var stars = panel.Find("AnimationHolder/Body")!.AddChild("ContentHolder", ui: true).AddChild("StarsHolder", ui: true);
        for (var n = 1; n <= 5; n++) stars.AddChild("StarBG" + n, ui: true).AddChild("Star" + n, ui: true).SetActive(false);
        var rate = panel.AddComponent<Rate>();
        world.Menu.ShowPopUpMenu(panel);
        world.Play.Frame();
        return rate;
    }

    /// <summary>
    /// Counts the active star objects, so a rating of 3 must give 3. A missing star object fails
    /// the test instead of counting as unlit.
    /// </summary>
    private static int Lit(Rate rate) =>
        Enumerable.Range(1, 5).Count(n => rate.SceneObject.Find($"AnimationHolder/Body/ContentHolder/StarsHolder/StarBG{n}/Star{n}")!.ActiveSelf);

    [Theory]
    [InlineData(3, 0)]
    [InlineData(5, 1)]
    public void A_star_tap_rates_once_and_only_four_or_five_stars_open_the_store(int stars, int opened)
    {
        var world = new FrameWorld().At(DentistMainScene.Name);
        var rate = RatePopup(world);
        rate.RateClicked(stars);
        // The second tap must change nothing: had it counted, one star would be lit in place of
        // three or five.
        rate.RateClicked(1);
        // The store lies behind the parent check, which has to be passed before the address shows
        // up. With three stars no store is expected, so there is no check to pass.
        if (opened == 1) ParentCheckSteps.Pass(world.Engine, world.Host);
        Assert.Equal(stars, Lit(rate));
        Assert.Equal(opened, world.Host.OpenedUrls.Count(u => u == "https://play.google.com/store/apps/details?id=com.tendwell.games"));
        Assert.Equal(1, world.Engine.Prefs.GetInt(Rate.AlreadyRatedKey, 0));
    }

    [Fact]
    public void No_thanks_declines_for_good()
    {
        var world = new FrameWorld().At(DentistMainScene.Name);
        var rate = RatePopup(world);
        rate.NoThanks();
        world.Play.Advance(0.5f);
        Assert.False(rate.SceneObject.ActiveSelf);
        Assert.Equal(1, Rate.alreadyRated);
        Assert.Single(world.Events("ns_rate_cancel"));
        Assert.Empty(world.Events("ns_rate_ok"));
    }

    [Fact]
    public void Animation_events_raise_the_thermometer_and_play_only_when_asked()
    {
        var world = new FrameWorld().At(DentistMainScene.Name);
        var obj = world.Engine.Find("Canvas/MainMenu")!;
        var text = SceneKit.Label(obj, "Reading", "", 30, default, new System.Numerics.Vector2(100, 40));
        var events = obj.AddComponent<AnimEvents>(e => e.thermometerText = text);
        events.AddValueToThemometer();
        // The label starts at 35.9 while the field holds 35.7, and the next call brings the label
        // to 36.1, a step of 0.2. The field is compared to six decimals because such sums are not
        // exact in binary.
        Assert.Equal("35.9", text.Content);
        Assert.Equal(35.7, events.thermometerValue, 6);
        events.AddValueToThemometer();
        Assert.Equal("36.1", text.Content);

        var board = global::Dentist.SoundManager.Instance!;
        // The number acts as a switch: 0 leaves the click silent and 1 plays it.
        events.PlayButtonClickSound(0);
        Assert.False(board.buttonClick!.IsPlaying);
        events.PlayButtonClickSound(1);
        Assert.True(board.buttonClick.IsPlaying);

        events.OpenPopup(0); // slot 0 of the menu: the message pop-up
        Assert.True(world.Menu.popupOpened);
    }

    [Theory]
    [InlineData(true, "ns_config_success", 0.1f)]
    [InlineData(false, "ns_config_failed", 5.1f)]
    public void The_splash_waits_for_the_remote_settings_then_loads_the_hub(bool fetched, string sent, float by)
    {
        var world = new FrameWorld();
        var remote = new FixedConfigClient(new(), declaredDefaults: true);
        TolvaneSDK.StatManager.Client = remote;
        world.Engine.Scenes.Register("DentistSplash", (scene, _) => scene.AddRoot("Splash").AddComponent<SplashScene>());
        // The fetch result is set before the splash loads, so the scene meets it from its first
        // frame. The hub must then appear within 0.1 seconds; without settings the splash gets up
        // to 5.1 seconds to give up waiting.
        TolvaneSDK.StatManager.Instance.remoteFetched = fetched;
        world.Engine.Scenes.Load("DentistSplash");
        world.Play.RunUntilScene("DentistSplash", 0.1f);
        world.Play.RunUntilScene("MultiGame_10games", by);
        // Comparing the filtered list with a single name also rules out a second event and the
        // opposite one.
        Assert.Equal(new[] { sent }, remote.Logged.Where(e => e.StartsWith("ns_config", StringComparison.Ordinal)));
    }
}
