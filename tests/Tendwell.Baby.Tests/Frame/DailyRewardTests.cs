/*
 * Checks the daily reward from saved preferences to the coins on the panel. Each game test seeds
 * the streak and the last visit before the home screen is reached, and the home screen then
 * decides whether a day is due and shows the gift button only if so. Collecting saves the day and
 * the visit, counts the coins up and closes the panel. The counting and the reading of coin texts
 * are also tested alone as static functions. Visits are dated relative to the fixed clock in Now,
 * so the results do not depend on the day of the run.
 */
using System.Globalization;
using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The baby's six-day reward: which day is due from the saved streak and visit, the collection, and counts that always end at their target.</summary>
public class DailyRewardTests
{
    private const string Panel = "Canvas/PopUps/DailyReward";
    private const string Gift = "Canvas/MainMenu/" + DailyRewards.GiftButtonName;

    // The roads' fixed clock: the day of a visit is told relative to it.
    private static readonly DateTime Now = Tendwell.Engine.Headless.PlayScript.CreateClock().Now;

    /// <summary>
    /// A visit on the day before offers the saved day plus one: 2 gives 3. Day 6, a gap or an
    /// unreadable date leads back to day 1. An out-of-range 9 counts as 0, and 0 + 1 is also 1.
    /// When nothing is due, the last column is the streak that stays in force, not a day on offer.
    /// </summary>
    public static TheoryData<int?, string?, bool, int> Days => new()
    {
        // saved "LevelReward", saved "VremeIzlaska", due, the day offered
        { null, null, true, 1 },                                                   // the first visit ever
        { 2, SavedDateTime.Format(Now.AddDays(-1)), true, 3 },                     // the next day
        { 6, SavedDateTime.Format(Now.AddDays(-1)), true, 1 },                     // after day 6 the streak starts again
        { 4, SavedDateTime.Format(Now.AddDays(-3)), true, 1 },                     // a missed day
        { 3, SavedDateTime.Format(Now.AddHours(-1)), false, 3 },                   // the same day
        { 3, SavedDateTime.Format(Now.AddDays(2)), false, 0 },                     // a visit dated ahead: no negative time away, the streak restarts
        { 2, Now.AddDays(-1).ToString(CultureInfo.InvariantCulture), true, 3 },     // an older text form is still read
        { 2, "not a date", true, 1 },                                              // damaged: read as long ago
        { 9, SavedDateTime.Format(Now.AddDays(-1)), true, 1 },                     // a day out of range reads as 0
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_day_due_follows_the_saved_streak_and_last_visit_whatever_they_hold(int? streak, string? visit, bool due, int day)
    {
        var world = new BabyWorld(seed: p =>
        {
            // A null leaves the key unwritten, so the first row tests missing keys and not empty
            // values.
            if (streak is { } s) p.SetInt(DailyRewards.LevelRewardKey, s);
            if (visit != null) p.SetString(DailyRewards.QuitTimeKey, visit);
        });
        world.Reach(BabyScenes.Home);
        Assert.Equal(due, world.Engine.Find(Gift) != null);
        Assert.Equal(day, DailyRewards.LevelReward);
        // Holds for the missing and the damaged date too: after the home screen the stored visit
        // is always readable.
        Assert.True(SavedDateTime.TryRead(world.Engine.Prefs.GetString(DailyRewards.QuitTimeKey), out _));
        // On the same day the saved streak stays as it was, while a visit dated ahead also resets
        // the stored value to 0.
        if (!due) Assert.Equal(day == 0 ? 0 : streak, world.Engine.Prefs.GetInt(DailyRewards.LevelRewardKey));
    }

    [Fact]
    public void Collecting_counts_the_days_coins_up_saves_the_day_and_the_visit_in_invariant_form_and_closes()
    {
        var world = new BabyWorld(seed: p =>
        {
            // Day 2 collected yesterday makes day 3 due, which pays 30.
            p.SetInt(DailyRewards.LevelRewardKey, 2);
            p.SetString(DailyRewards.QuitTimeKey, SavedDateTime.Format(Now.AddDays(-1)));
        });
        world.Reach(BabyScenes.Home);
        world.Play.Tap(Gift);
        world.Play.Advance(0.8f);
        Assert.Equal("30", world.Engine.Find(Panel + "/Body/Day3/NumberText")!.GetComponent<Text>()!.Content);
        // While the panel is open, full-screen ads are held back.
        Assert.True(Tendwell.Game.Frame.InterstitialHold.Any(world.Engine));
        world.Host.ClipsPlayed.Clear();
        world.Host.PressBack(); // the back key collects
        world.Play.Advance(0.1f);
        Assert.Contains(ShellSounds.Coin, world.Host.ClipsPlayed);
        // Checked 0.1 s after the press, while the panel is still open: the day is stored at once
        // and does not wait for the count to finish.
        Assert.Equal(3, world.Engine.Prefs.GetInt(DailyRewards.LevelRewardKey));
        Assert.Equal(SavedDateTime.Format(world.Engine.Clock.Now), world.Engine.Prefs.GetString(DailyRewards.QuitTimeKey));
        world.Play.Advance(0.8f);
        Assert.Equal("30", world.Engine.Find(Panel + "/Body/Money/MoneyText")!.GetComponent<Text>()!.Content);
        world.Play.Advance(1f);
        Assert.Null(world.Engine.Find(Panel));
        Assert.Null(world.Engine.Find(Gift));
        // Closing must also take the panel's entry off the back key's stack, or the next press
        // would be spent on a panel that is gone.
        Assert.Empty(EscapeButtonManager.EscapeButonFunctionStack);
    }

    [Fact]
    public void A_panel_opened_with_no_day_due_pays_nothing_when_collected()
    {
        var world = new BabyWorld(seed: p =>
        {
            p.SetInt(DailyRewards.LevelRewardKey, 0);
            // A visit dated ahead makes no day due, so LevelReward is 0 when the panel is forced
            // open.
            p.SetString(DailyRewards.QuitTimeKey, SavedDateTime.Format(Now.AddDays(3)));
        });
        world.Reach(BabyScenes.Home);
        var rewards = world.Engine.FindIncludingInactive(Panel)!.GetComponent<DailyRewards>()!;
        rewards.ShowDailyReward(); // an authored event may open it any day
        world.Play.Advance(0.8f);
        world.Host.ClipsPlayed.Clear();
        world.Play.Tap(Panel + "/Body/ButtonCollect");
        world.Play.Advance(1.5f);
        Assert.DoesNotContain(ShellSounds.Coin, world.Host.ClipsPlayed);
        Assert.Equal("0", rewards.moneyText!.Content);
        Assert.Null(world.Engine.Find(Panel));
    }

    /// <summary>
    /// The steps fit a tenth of the amount, rounded down: 60 goes by 6 and 15 by 1. For 25 the step
    /// is 2, so twelve steps lead from 3 to 27 and a last, shorter one lands on 28. An amount of 0
    /// gives no steps.
    /// </summary>
    [Theory]
    [InlineData(100, 60, "106,112,118,124,130,136,142,148,154,160")]
    [InlineData(0, 15, "1,2,3,4,5,6,7,8,9,10,11,12,13,14,15")]
    [InlineData(3, 25, "5,7,9,11,13,15,17,19,21,23,25,27,28")]
    [InlineData(7, 0, "")]
    public void The_count_always_ends_at_its_target(int from, int amount, string shown) =>
        Assert.Equal(shown, string.Join(",", DailyRewards.CountSteps(from, amount)));

    /// <summary>
    /// Spaces around a number are accepted; null, empty and non-numeric texts give 0 and do not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("120", 120)]
    [InlineData(" 42 ", 42)]
    [InlineData("coins", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void A_coin_text_that_is_no_number_counts_as_0(string? text, int coins) => Assert.Equal(coins, DailyRewards.ReadCoins(text));

    [Fact]
    public void The_hubs_daily_reward_plays_its_click_and_coin_on_the_baby_board_while_it_is_there()
    {
        var world = new BabyWorld();
        world.Reach(BabyScenes.Home);
        var hubReward = world.Engine.Scenes.Active!.AddRoot("HubDailyReward").AddComponent<Common.DailyRewards>();
        world.Play.Advance(0.1f);
        hubReward.ForceNextDay();
        // Cleared after ForceNextDay, so only the sounds of the collection are compared.
        world.Host.ClipsPlayed.Clear();
        hubReward.Collect(Common.DailyRewards.LevelReward);
        // The order matters, click before coin; clips played after these two are not checked.
        Assert.Equal([ShellSounds.Click, ShellSounds.Coin], world.Host.ClipsPlayed.Take(2));
    }
}
