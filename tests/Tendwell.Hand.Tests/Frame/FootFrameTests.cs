/*
 * Runs the foot game's title, patient selection, level and splash scenes in a FrameWorld and
 * checks locks, videos, reports and start-up. The small helpers build that world for the foot,
 * give a card's path and read its lock picture. Tests seed the preferences or choose a data folder
 * first, go to a scene with At, act on it, and then compare the scene with the saved values, the
 * events or the log.
 */
using Foot;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.FootGame;

/// <summary>The foot game's own frame: each card's saved lock, the centred card's video, next patient at any time, its start-up.</summary>
public class FootFrameTests
{
    private static Tendwell.Game.Tests.HandGame.FrameWorld World(Action<PreferenceStore>? seed = null, string? folder = null,
        Dictionary<string, string>? remote = null) =>
        new(Tendwell.Game.Tests.HandGame.HandFrameGame.Foot, seed, remote, folder);

    private static string Card(int i) => Tendwell.Game.Tests.HandGame.FrameWorld.Card(i);

    /// <summary>
    /// The lock picture stands for the lock, and the search includes inactive objects because an
    /// open card has it switched off.
    /// </summary>
    private static bool Locked(GameEngine engine, int i) => engine.FindIncludingInactive(Card(i) + "/LockImage")!.ActiveSelf;

    [Fact]
    public void Each_card_keeps_its_own_saved_lock()
    {
        var world = World(p => p.SetInt("foot_locked3", 0)).At(FootScenes.Select);
        // Card 3 is open through the seeded 0 and card 0 without any seed; the other four have no
        // saved value and stay locked.
        Assert.Equal([false, true, true, false, true, true], Enumerable.Range(0, FootPatients.Count).Select(i => Locked(world.Engine, i)));
        // The fallback is 1, so a key that was not written would fail here.
        Assert.Equal(0, world.Saved.GetInt("foot_locked0", 1)); // an open card writes its key
    }

    [Fact]
    public void A_tap_while_the_centred_card_is_locked_offers_only_that_cards_video_and_the_reward_keeps_it_open()
    {
        // A folder with a fresh name starts with nothing saved and can be opened again by a second
        // world below.
        var folder = Path.Combine(Path.GetTempPath(), "tendwell-footframe-" + Guid.NewGuid().ToString("N"));
        var world = World(folder: folder).At(FootScenes.Main).At(FootScenes.Select, settle: 1f);
        world.Play.Tap("Canvas/SelectMenu/ArrowRight");
        world.Play.Advance(0.8f);
        var carousel = world.Engine.Find(Tendwell.Game.Tests.HandGame.FrameWorld.Carousel)!.GetComponent<Foot.SnapScrollController>()!;
        carousel.SelectCharacter(0); // a side card: the centred card's lock answers, with no video ready its note
        Assert.True(world.PopUp("PatientLockedPopup").ActiveSelf);
        Assert.Equal(FootScenes.Select, world.Scene);
        world.Play.Tap("Canvas/PopUps/PatientLockedPopup/AnimationHolder/Body/ButtonOk");
        world.Play.Advance(1.3f);

        world.AdsReady();
        // Card 2 is asked for while card 1 is centred, so the video must open card 1 and leave
        // card 2 locked.
        carousel.SelectCharacter(2);
        world.Until(() => !Locked(world.Engine, 1), "the reward opens the centred card");
        Assert.True(Locked(world.Engine, 2));
        Tendwell.Game.Tests.GameTile.CloseAd(world.Play);
        world.Until(() => world.Engine.Find("LocalAds/Card") == null, "the ad card gone");
        Assert.Equal(0, world.Saved.GetInt("foot_locked1", 1));

        // A new world on the same folder has to read the lock from what was saved, not from
        // memory.
        var again = World(folder: folder).At(FootScenes.Select);
        Assert.False(Locked(again.Engine, 1));
    }

    [Fact]
    public void Choosing_an_open_card_reports_once_and_asks_the_phase_interstitial_at_the_tap()
    {
        var world = World().At(FootScenes.Select, settle: 0.5f);
        world.Play.Tap(Card(0) + "/Character");
        // This is checked straight after the tap, before the level loads; the same count
        // afterwards shows that loading does not report a second time.
        Assert.Equal(1, world.Events("ns_game_start_level"));
        Assert.True(world.Logged("ShowInterstitial phase "));
        world.Play.RunUntilScene(FootScenes.Level, 3.5f);
        Assert.Equal(1, world.Events("ns_game_start_level"));
        Assert.Single(world.Engine.Log.Entries, e => e.Message == "ShowInterstitial phase ");
    }

    [Fact]
    public void Next_patient_leaves_at_any_moment_of_a_level_through_the_draw()
    {
        var world = World(remote: new() { ["ns_game_multigame_scene"] = "2" }).At(FootScenes.Level);
        // Nothing has been treated yet, unlike in the hand game, where the same press is refused
        // until the phase is finished.
        world.Play.Tap("Canvas/LevelMenu/NextPatientButton");
        world.Play.RunUntilScene("ToolDraw", 2.5f);
        Assert.True(GlobalVariables.playLoadingDepart);
    }

    [Fact]
    public void The_start_up_writes_its_defaults_counts_each_start_and_its_board_ignores_error()
    {
        var world = World(p => p.SetInt("appStartedNumber", 4)).At(FootScenes.Main, settle: 0.5f);
        Assert.Equal(GlobalVariables.DecaDefault, world.Engine.Prefs.GetString(GlobalVariables.DecaKey, ""));
        // Clips played while the scene opened are cleared, so the list below holds just the two
        // requests that follow.
        world.Host.ClipsPlayed.Clear();
        Foot.SoundManager.PlaySound("error");
        Foot.SoundManager.PlaySound("ButtonClick");
        // Both keys were asked for, but "error" leaves no clip behind.
        Assert.Equal(["Foot/ButtonClick"], world.Host.ClipsPlayed);

        world.At(FootScenes.Splash);
        // The seeded 4 becomes 5: one start adds one.
        Assert.Equal(5, world.Engine.Prefs.GetInt("appStartedNumber", 0));
        world.Play.RunUntilScene(FootScenes.Main, 3.5f);
    }
}
