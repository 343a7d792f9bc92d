/*
 * Checks the timed coin chest through the preferences, the pause notification and the frame loop
 * of a headless engine. The Chest helper builds a small scene and returns it after one frame, with
 * saved values written first so that the chest can restore from them. One test feeds it a saved
 * count and moment, the other pauses, moves the clock and claims the prize. Both depend on
 * DrawWorld's manual clock, which stands still unless a test sets it.
 */
using Corvello;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Shell;

/// <summary>The timed coin chest: its count survives a pause as invariant text and never runs backwards.</summary>
public class DrawTimedChestTests
{
    private static (DrawWorld World, MyToolReward Chest) Chest(Action<PreferenceStore>? saved = null)
    {
        var world = new DrawWorld().Load("Common_Splash");
        // Runs before the chest is added, so the saved values are in place whenever its start-up
        // reads them.
        saved?.Invoke(world.Engine.Prefs);
        var root = world.Engine.Scenes.Active!.AddRoot("TimedChest");
        root.AddComponent<PlayerData>();
        var chest = root.AddComponent<MyToolReward>(c =>
        {
            c.rewardTimeInMinutes = 10f;
            c.randomPrizes = new List<int> { 50 };
            c.timerText = root.AddChild("Timer", ui: true).AddComponent<Text>();
        });
        world.Play.Frame();
        return (world, chest);
    }

    [Theory]
    [InlineData(-3600, 0f)] // the clock was set back an hour: no time lost or owed
    [InlineData(120, 120f)]
    [InlineData(null, 0f)] // unreadable: taken as now
    public void Time_away_is_added_from_the_saved_moment_and_is_never_negative(int? savedSecondsAgo, float added)
    {
        // Must equal DrawWorld's default clock, or savedSecondsAgo would not be the real distance
        // from the game's now.
        var now = new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);
        var (world, chest) = Chest(p =>
        {
            p.SetFloat(MyToolReward.TIMER_KEY, 30f);
            p.SetString(MyToolReward.LASTSAVEDTIME, savedSecondsAgo is { } s ? SavedDateTime.Format(now.AddSeconds(-s)) : "31.13.2026 25:61");
        });
        Assert.InRange(chest.time, 30f + added, 30f + added + 0.1f);
        Assert.True(chest.TimerOn);
        // The text shows what is left of 600 seconds: 30 counted leaves 570, or 00:09:30, and 30 +
        // 120 leaves 450, or 00:07:30.
        Assert.StartsWith(added == 0f ? "00:09:" : "00:07:", chest.timerText!.Content);
    }

    [Fact]
    public void A_pause_saves_the_count_and_the_moment_as_round_trip_text_and_a_full_count_pays_coins()
    {
        var (world, chest) = Chest();
        world.Play.Advance(1f);
        world.Engine.NotifyPause(true);
        var saved = world.Engine.Prefs.GetString(MyToolReward.LASTSAVEDTIME);
        Assert.True(SavedDateTime.TryRead(saved, out var at) && at == world.Clock.Now, saved);
        Assert.Equal(saved, at.ToString("o", System.Globalization.CultureInfo.InvariantCulture));

        // Eleven minutes is more than the ten-minute reward time, so the time away alone fills the
        // count.
        world.Clock.Now = world.Clock.Now.AddMinutes(11);
        world.Engine.NotifyPause(false);
        world.Play.Frame();
        Assert.False(chest.TimerOn);
        Assert.Equal("00:00:00", chest.timerText!.Content);
        chest.RewardUser();
        // The prize list holds just 50, so the random pick is certain and the starting balance is
        // 1000.
        Assert.Equal(1050, PlayerData.Instance!.Coins);
        Assert.True(chest.TimerOn);
    }
}
