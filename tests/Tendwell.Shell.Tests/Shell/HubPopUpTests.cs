/*
 * Tests which pop-up the hub opens, when, and what closing it leaves behind. Repeated ShowHub
 * calls in one HubWorld act as successive showings, because the counters and flags live in that
 * engine's preferences. Pop-ups open either on their own as the hub appears or through
 * SubGameManager's ShowPopUpMenu, which refuses a request while another is open or closing.
 * Hospital.Rate.score is static and outlives a world, so the tests that depend on it reset it
 * first.
 */
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Shell;

/// <summary>The hub's pop-ups: the rate prompt's rhythm, the rate pop-up, the one-at-a-time rule, the second showing.</summary>
public class HubPopUpTests
{
    /// <summary>
    /// Overrides the single remote setting that spaces the prompts; HubWorld fills in the rest from
    /// the declared defaults.
    /// </summary>
    private static Dictionary<string, string> RateEvery(int n) => new() { ["ns_rate_app_started_number"] = n.ToString() };

    /// <summary>
    /// A prompt falls on showings whose number divides by n: with n = 3, showings 3 and 6 out of
    /// six. Zero turns prompting off and must not end in a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { 3, 6 })]
    [InlineData(1, 0, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(0, 0, new int[0])]
    [InlineData(2, 1, new int[0])] // rated before
    public void The_rate_prompt_opens_on_every_nth_showing_until_rated(int n, int alreadyRated, int[] promptedAt)
    {
        var world = new HubWorld(RateEvery(n), seed: p => p.SetInt("alreadyRated", alreadyRated));
        var prompted = new List<int>();
        for (var showing = 1; showing <= 6; showing++)
        {
            world.ShowHub();
            if (world.IsOn("RatePopUp")) prompted.Add(showing);
        }
        Assert.Equal(promptedAt, prompted);
        // One event per prompt, so the statistics match what the player saw.
        Assert.Equal(promptedAt.Length, world.Events.Count(e => e == "ns_rate_prompt"));
    }

    [Fact]
    public void The_first_showing_marks_a_new_player()
    {
        var world = new HubWorld().ShowHub();
        // These flags are written on the first showing; IsNewUserV2 must still say yes after the
        // write.
        Assert.Equal(1, world.Engine.Prefs.GetInt("new_user_v2", 0));
        Assert.Equal("1,2,3,4,5,6,7,8", world.Engine.Prefs.GetString("default_unlocked_games_str", ""));
        Assert.Equal(1, world.Engine.Prefs.GetInt("appStartedNumber", 0));
        Assert.True(world.Manager.IsNewUserV2());
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(3, false)]
    public void Confirming_a_score_stops_the_prompts_and_a_high_one_opens_the_store_once(int stars, bool opensStore)
    {
        // A score left by an earlier test would show the OK button before a star is tapped.
        Hospital.Rate.score = 0;
        var world = new HubWorld(RateEvery(1)).ShowHub();
        Assert.False(world.IsOn("OkButton"));
        world.Play.Advance(0.5f); // the card has sprung open
        world.Play.Tap("Star" + stars);
        // Tapping star 4 lights four stars, so the number of active ones equals the score.
        Assert.Equal(stars, world.Engine.Find("RatePopUp")!.GetComponent<Hospital.Rate>()!.stars.Count(s => s.ActiveSelf));
        world.Play.Tap("OkButton");
        world.Play.Advance(0.5f);
        // The parent check is passed where a store page is expected, and the opened pages are
        // counted after it.
        if (opensStore) ParentCheckSteps.Pass(world.Engine, world.Host);

        Assert.False(world.IsOn("RatePopUp"));
        // Set for a low score as well, so any confirmed score ends the prompting.
        Assert.Equal(1, world.Engine.Prefs.GetInt("alreadyRated", 0));
        Assert.Equal(opensStore ? 1 : 0, world.Host.OpenedUrls.Count);
        Assert.All(world.Host.OpenedUrls, u => Assert.StartsWith("https://", u));
        Assert.Equal(opensStore ? 1 : 0, world.Events.Count(e => e == "ns_rate_ok"));

        // A second confirm on the same panel only closes it.
        var panel = world.Engine.FindIncludingInactive("RatePopUp")!;
        // The panel is already off, so it is looked up among inactive objects and its handler is
        // called directly, as a tap could not reach it.
        panel.GetComponent<Hospital.Rate>()!.RateOk(panel);
        Assert.Equal(opensStore ? 1 : 0, world.Host.OpenedUrls.Count);
        // With an interval of 1 this showing would prompt, so its absence comes from the stored
        // rating.
        world.ShowHub();
        Assert.False(world.IsOn("RatePopUp"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the back key closes it as its close button does
    public void Closing_the_rate_pop_up_without_a_score_brings_it_back_later(bool byBackKey)
    {
        Hospital.Rate.score = 0;
        var world = new HubWorld(RateEvery(1)).ShowHub();
        world.Play.Advance(0.5f);
        if (byBackKey) world.Host.PressBack();
        else world.Play.Tap("CloseButton");
        world.Play.Advance(0.5f);
        Assert.False(world.IsOn("RatePopUp"));
        Assert.Contains("ns_rate_cancel", world.Events);
        world.ShowHub();
        // Cancelling stores no rating, so with an interval of 1 the very next showing prompts
        // again.
        Assert.True(world.IsOn("RatePopUp"));
    }

    [Fact]
    public void One_pop_up_at_a_time_except_the_two_that_open_over_others()
    {
        var world = new HubWorld(RateEvery(1)).ShowHub();
        var m = world.Manager;
        // The start step clears the flags, so settings open over the rate prompt.
        m.OnSettingClicked();
        Assert.True(world.IsOn("SettingDialog"));
        // Settings is open, so the message dialog is refused, while the video notice just below is
        // let through over it.
        m.ShowPopUpMenu(m.messageDialog);
        Assert.False(world.IsOn("MessageDialog"));
        m.ShowPopUpMenu(m.videoNotReady);
        Assert.True(world.IsOn("VideoNotAvailable"));

        m.ClosePopUpMenu(m.setttingDialog);
        world.Play.Advance(0.1f);
        m.ShowPopUpMenu(m.messageDialog); // still closing: ignored
        world.Play.Advance(0.2f);
        // The request made 0.1 seconds into closing is dropped, not queued: after 0.3 seconds
        // nothing has opened by itself.
        Assert.False(world.IsOn("MessageDialog"));
        m.ShowPopUpMenu(m.messageDialog);
        Assert.True(world.IsOn("MessageDialog"));
        Assert.True(m.messageDialog!.GetComponent<Hospital.Menu>()!.IsOpen);
        // IsOpen turns true at once, but popupFullyOpened follows later, within 1.3 seconds.
        Assert.False(m.popupFullyOpened);
        world.Play.Advance(1.3f);
        Assert.True(m.popupFullyOpened);
    }

    [Fact]
    public void The_privacy_button_opens_the_https_page()
    {
        var world = new HubWorld().ShowHub();
        world.Play.Tap("SettingsButton");
        world.Play.Advance(0.5f);
        world.Play.Tap("PrivacyButton");
        // The address is handed to the host after the parent check has been passed.
        ParentCheckSteps.Pass(world.Engine, world.Host);
        Assert.Equal(new[] { "https://www.tendwell.example/privacy.html" }, world.Host.OpenedUrls);
    }

    [Fact]
    public void Only_the_second_showing_forces_the_daily_reward()
    {
        // ShowHub is not called here, so the loop's first pass is the first showing.
        var world = new HubWorld();
        var forcedAt = new List<int>();
        for (var showing = 1; showing <= 3; showing++)
        {
            // Without clearing, the message from showing 2 would still be found at showing 3 and
            // be counted twice.
            world.Engine.Log.Clear();
            world.ShowHub();
            if (world.Logged("daily reward offered on the second showing")) forcedAt.Add(showing);
        }
        Assert.Equal(new[] { 2 }, forcedAt);
        Assert.Equal(3, world.Engine.Prefs.GetInt("ShowGameSelectTimes", 0));
    }

    [Fact]
    public void The_tutorial_runs_six_steps_once_ever()
    {
        var world = new HubWorld(tutorialDone: false).ShowHub();
        var holder = world.Engine.Find("Tutorial")!;
        Assert.Equal("Tutorial_Step1", holder.GetComponent<Animator>()!.GetCurrentState().Name);
        // The tutorial opens on step 1, so five taps lead through steps 2 to 6 and the sixth tap,
        // after the loop, closes it.
        for (var tap = 2; tap <= 6; tap++)
        {
            world.Play.Tap("Tutorial");
            Assert.Equal("Tutorial_Step" + tap, holder.GetComponent<Animator>()!.GetCurrentState().Name);
        }
        world.Play.Tap("Tutorial");
        Assert.False(world.IsOn("Tutorial"));
        Assert.Equal(1, world.Engine.Prefs.GetInt("tutorialFinished", 0));
        // The finished flag is in the preferences, so a newly loaded hub leaves the tutorial off.
        world.ShowHub();
        Assert.False(world.IsOn("Tutorial"));
    }
}
