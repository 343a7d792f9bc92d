/*
 * Covers what surrounds the hospital's menus: the splash and intro scenes that lead to the hub,
 * and the AnimEvents methods that animations call. The splash is tried with services that never
 * start and with services that are up, and the difference is how long it waits. The hook tests
 * attach AnimEvents to an object themselves and call its methods directly, reading the text shown
 * or the clips the host played.
 */
using System.Globalization;
using Hospital;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.HospitalFrame;

/// <summary>The hospital's own start-up scenes and the animation hooks.</summary>
public class FrameStartupTests
{
    [Fact]
    public void The_splash_waits_at_most_ten_seconds_for_services_that_never_start_then_opens_the_hub()
    {
        // No services root: the analytics start-up never runs.
        var (host, engine) = GameStart.Engine(Directory.CreateTempSubdirectory("tendwell-hossplash-").FullName);
        // An empty scene under the hub's name, so the splash has somewhere to go without the real
        // hub.
        engine.Scenes.Register("MultiGame_10games", (_, _) => { });
        engine.Scenes.LoadImmediately(HospitalScenes.Splash);
        var play = new PlayDriver(engine, host);
        // Still on the splash at 9.8 s and gone within 0.5 s more, which brackets the ten-second
        // limit.
        play.Advance(9.8f);
        Assert.Equal(HospitalScenes.Splash, engine.Scenes.ActiveName);
        Assert.Equal(8, Baby.GameData.lockstr.Length); // the baby game's state was read first
        play.RunUntilScene("MultiGame_10games", 0.5f);
        Assert.Contains(engine.Log.Entries, e => e.Message.Contains("did not start within 10 s", StringComparison.Ordinal));
    }

    /// <summary>
    /// The splash has only 1 s to move on here, far less than its ten-second limit, so it cannot
    /// have waited that limit out.
    /// </summary>
    [Fact]
    public void With_the_services_up_the_splash_goes_on_at_once_and_the_intro_asks_for_no_resolution()
    {
        var world = new FrameWorld();
        // Set before the intro loads, so a request to change the resolution for this tall screen
        // would be recorded by the host.
        world.Host.Screen = new ScreenInfo(1080, 1920, 420, new Rect(0, 0, 1080, 1920));
        world.At(HospitalScenes.Intro, settle: 0f);
        world.Play.RunUntilScene(HospitalScenes.Splash, HospitalSplashScenes.IntroSeconds + 0.2f);
        world.Play.RunUntilScene("MultiGame_10games", 1f);
        Assert.Empty(world.Host.Resolutions);
    }

    [Fact]
    public void Thermometer_readouts_run_ahead_of_the_stored_value_in_the_invariant_culture()
    {
        var world = new FrameWorld().At(HospitalScenes.Main);
        var hook = world.Engine.Find("Canvas")!.AddChild("Thermometer", ui: true).AddComponent<AnimEvents>();
        hook.thermometerText = hook.SceneObject.AddComponent<Text>();
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a readout formatted by the current culture would give
        // "35,9" and fail.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // ToArray runs the five calls here, while the German culture is still set. Each adds
            // 0.2 to the readout, starting from 35.9.
            var shown = Enumerable.Range(0, 5).Select(_ => { hook.AddValueToThemometer(); return hook.thermometerText.Content; }).ToArray();
            Assert.Equal(new[] { "35.9", "36.1", "36.3", "36.5", "36.7" }, shown);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// The same hook has two sources of sound: with no hospital board, 0 plays the shell's click;
    /// with the board up, 0 plays nothing and 1 plays the board's own.
    /// </summary>
    [Fact]
    public void The_click_hook_plays_the_shells_click_without_a_hospital_board_and_the_boards_with_one()
    {
        var world = new FrameWorld();
        // A scene holding only the hook, so no title has loaded and no board exists yet.
        world.Engine.Scenes.Register("Hooks", (scene, _) => scene.AddRoot("Hook").AddComponent<AnimEvents>());
        world.At("Hooks");
        var hook = world.Engine.Find("Hook")!.GetComponent<AnimEvents>()!;
        world.Host.ClipsPlayed.Clear();
        hook.PlayButtonClickSound(0);
        Assert.Equal(new[] { ShellSounds.Click }, world.Host.ClipsPlayed);

        world.At(HospitalScenes.Main);
        hook = world.Engine.Find("Canvas")!.AddComponent<AnimEvents>();
        world.Play.Advance(0.5f);
        // Clears what the title played on loading, so the empty list below speaks only for the
        // call with 0.
        world.Host.ClipsPlayed.Clear();
        hook.PlayButtonClickSound(0);
        Assert.Empty(world.Host.ClipsPlayed);
        hook.PlayButtonClickSound(1);
        Assert.True(SoundManager.Instance!.buttonClick!.IsPlaying);
    }
}
