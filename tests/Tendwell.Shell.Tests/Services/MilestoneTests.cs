/*
 * Checks the events that StatManager sends when a player reaches a mark: a high level, a third
 * game, a seventh session, a sum of paid ad values, or a certain day after the first open. The
 * tests drive it through StartUp, LogSelectLevel and LogOnAdPaidEvent, then read the event log and
 * the preferences. Counts, sums and the first-open time live in those preferences, so repeated
 * start-ups in one world stand for later sessions. EventNames with an argument matches the start
 * of a name, which gathers a family such as the three tiers.
 */
using System.Globalization;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class MilestoneTests
{
    [Fact]
    public void Level_selection_sends_the_level_text_and_the_high_level_milestone_once()
    {
        var world = new ServicesWorld();
        world.StartUp();
        foreach (var level in new[] { 3, 9, 10, 12, 1 }) world.Stats.LogSelectLevel("Ear", level);

        var starts = world.Events().Where(e => e.GetProperty("name").GetString() == "ns_game_start_level")
            .Select(e => e.GetProperty("parameters").GetProperty("level_name").GetString()).ToList();
        Assert.Equal(new[] { "Ear003", "Ear009", "Ear010", "Ear012", "Ear001" }, starts);
        Assert.Single(world.EventNames("ns_iaa_high_level"));
        Assert.Equal(1, world.Prefs.GetInt("ns_iaa_high_levelSent"));
    }

    /// <summary>
    /// The width counts digits only: 7 becomes 007, the minus sign of -5 stands before 005, and
    /// 1234 is kept whole.
    /// </summary>
    [Theory]
    [InlineData("Dentist", 7, "Dentist007")]
    [InlineData("Dentist", 1234, "Dentist1234")]
    [InlineData("Dentist", -5, "Dentist-005")]
    public void Level_text_pads_to_three_digits(string game, int level, string text) =>
        Assert.Equal(text, StatManager.LevelText(game, level));

    [Fact]
    public void The_third_different_game_sends_the_game_milestone_once()
    {
        var world = new ServicesWorld();
        world.StartUp();
        var sentAfter = new List<int>();
        // The repeated Dentist does not count, so Hospital is the third different game and Hand
        // the fourth; gameCount ends at 4, not 5.
        foreach (var game in new[] { "Dentist", "Dentist", "Ear", "Hospital", "Hand" })
        {
            world.Stats.LogSelectLevel(game, 1);
            sentAfter.Add(world.EventNames("ns_iaa_high_game").Count);
        }
        Assert.Equal(new[] { 0, 0, 0, 1, 1 }, sentAfter);
        Assert.Equal(4, world.Prefs.GetInt("gameCount"));
    }

    [Fact]
    public void The_seventh_start_up_sends_the_session_milestone_and_the_eighth_does_not()
    {
        var world = new ServicesWorld();
        // Running totals, so the 1 after the seventh start means sent, and the same 1 after the
        // eighth means not sent again.
        var sentAfter = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            world.StartUp();
            sentAfter.Add(world.EventNames("ns_iaa_high_session").Count);
        }
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 1, 1 }, sentAfter);
        Assert.Equal(8, world.Prefs.GetInt("sessionCount"));
    }

    [Fact]
    public void Without_thresholds_the_first_paid_event_sends_the_tiers_in_order_once()
    {
        var world = new ServicesWorld();
        world.StartUp();
        // Even a value of 1 passes all three tiers when no thresholds are configured, and the
        // second payment adds nothing to the list.
        world.Stats.LogOnAdPaidEvent("USD", 1, "banner");
        world.Stats.LogOnAdPaidEvent("USD", 1, "banner");

        Assert.Equal(new[] { "ns_iaa_ad_value_t3", "ns_iaa_ad_value_t2", "ns_iaa_ad_value_t1" }, world.EventNames("ns_iaa_ad_value"));
    }

    [Fact]
    public void Tiers_follow_the_running_sum_against_the_remote_thresholds()
    {
        var world = new ServicesWorld("""{ "ns_iaa_ad_value_t3": "100", "ns_iaa_ad_value_t2": "200", "ns_iaa_ad_value_t1": "300" }""");
        world.StartUp();
        var sent = new List<string>();
        // The running sums are 100, 150, 150, 250, 250 and 450. Each entry of sent lists the tiers
        // logged so far, cut to their last two characters.
        foreach (var value in new long[] { 100, 50, -1000, 100, 0, 200 })
        {
            world.Stats.LogOnAdPaidEvent("USD", value, "interstitial");
            sent.Add(string.Join(",", world.EventNames("ns_iaa_ad_value").Select(n => n[^2..])));
        }
        // 100 is not above 100; a negative value is ignored, so 250 passes only t2, 450 passes t1.
        Assert.Equal(new[] { "", "t3", "t3", "t3,t2", "t3,t2", "t3,t2,t1" }, sent);
        Assert.Equal(450, world.Stats.ReadAdValue());
    }

    /// <summary>
    /// With no adValue64 stored, the sum starts from the 32-bit adValue. There -2 has the same bits
    /// as 4294967294, and adding 2 gives 4294967296.
    /// </summary>
    [Theory]
    [InlineData(null, null, 10L, 10L)]                                          // fresh install
    [InlineData(int.MaxValue - 5, null, 10L, (long)int.MaxValue + 5)]           // old 32-bit sum goes on in 64 bits
    [InlineData(-2, null, 2L, 4294967296L)]                                     // an old sum that wrapped is read unsigned
    [InlineData(null, long.MaxValue - 1, 10L, long.MaxValue)]                   // saturates
    [InlineData(null, 500L, -10L, 500L)]                                        // negative values are ignored
    public void Ad_value_is_summed_in_64_bits(int? legacy, long? stored, long paid, long expected)
    {
        var world = new ServicesWorld();
        if (legacy != null) world.Prefs.SetInt("adValue", legacy.Value);
        if (stored != null) world.Prefs.SetString("adValue64", stored.Value.ToString(CultureInfo.InvariantCulture));

        world.Stats.LogOnAdPaidEvent("USD", paid, "rewarded");

        Assert.Equal(expected, world.Stats.ReadAdValue());
        // The 32-bit key is still written, held at int.MaxValue when the sum is larger. The row
        // with a negative payment stores nothing under it, so it is left out.
        if (paid > 0) Assert.Equal((int)Math.Min(expected, int.MaxValue), world.Prefs.GetInt("adValue"));
    }

    /// <summary>
    /// The age is cut to whole days: 47.9 h is still day 1, 60 h is day 2 and sends nothing, and 77
    /// h is day 3.
    /// </summary>
    [Theory]
    [InlineData(24.0, "ns_iaa_ret_1d")]
    [InlineData(47.9, "ns_iaa_ret_1d")]
    [InlineData(60.0, null)]            // two and a half days
    [InlineData(77.0, "ns_iaa_ret_3d")] // three days and five hours
    [InlineData(168.0, "ns_iaa_ret_7d")]
    [InlineData(200.0, null)]
    [InlineData(-48.0, null)]           // clock set back: no negative days
    public void Retention_is_sent_only_on_day_1_3_and_7(double hoursLater, string? expected)
    {
        var world = new ServicesWorld();
        world.StartUp();
        world.Clock.Advance(TimeSpan.FromHours(hoursLater));
        world.StartUp();
        // A second start on the same day must not send the event again.
        world.StartUp();

        var sent = world.EventNames("ns_iaa_ret_");
        if (expected == null) Assert.Empty(sent);
        else Assert.Equal(new[] { expected }, sent);
    }

    [Fact]
    public void First_open_is_stored_as_utc_round_trip_text()
    {
        var world = new ServicesWorld();
        world.StartUp();
        Assert.Equal("2026-06-01T10:00:00.0000000Z", world.Prefs.GetString("FirstOpen"));
    }

    [Theory]
    [InlineData("culture", "ns_iaa_ret_3d")]
    [InlineData("invariant", "ns_iaa_ret_3d")]
    [InlineData("garbage", null)]
    [InlineData("", null)]
    public void Older_or_damaged_first_open_texts_do_not_crash(string stored, string? expected)
    {
        var previous = CultureInfo.CurrentCulture;
        // German dates put the day first, with dots, unlike the invariant form, so the two cases
        // need different parsing. The culture belongs to the running thread and is put back in
        // finally, so later tests do not inherit it.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var world = new ServicesWorld();
            // Gives 29 May 2026, 08:00 UTC, three days and two hours before the start, so day 3 is
            // due. Both readable texts carry no time zone and have to be taken as UTC.
            var firstOpen = ServicesWorld.Start.AddDays(-3).AddHours(-2);
            var text = stored switch
            {
                "culture" => firstOpen.ToString(CultureInfo.CurrentCulture),
                "invariant" => firstOpen.ToString(CultureInfo.InvariantCulture),
                _ => stored,
            };
            world.Prefs.SetString("FirstOpen", text);

            world.StartUp();

            var sent = world.EventNames("ns_iaa_ret_");
            if (expected == null)
            {
                Assert.Empty(sent);
                Assert.Single(world.Warnings());
                Assert.Equal("2026-06-01T10:00:00.0000000Z", world.Prefs.GetString("FirstOpen")); // rewritten as now
            }
            else
            {
                Assert.Equal(new[] { expected }, sent);
                Assert.Equal("2026-05-29T08:00:00.0000000Z", world.Prefs.GetString("FirstOpen")); // same instant, new form
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
