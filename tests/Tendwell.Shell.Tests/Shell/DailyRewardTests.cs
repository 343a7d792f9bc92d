/*
 * Plays the hub's daily reward from offer to collected tool, then its sounds and what a pause
 * saves. Each test loads "Common_Splash" first, plants the reward counter and the last play date
 * in the preferences, and only then loads the hub, which decides from them whether the panel
 * opens. Collecting leads to the "ToolDraw" scene, where the chest gives the tool set for that
 * day. A second DrawWorld on the same data folder stands for the app being started again.
 */
using System.Globalization;
using Common;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Shell;

/// <summary>The hub's six-day reward: offered once a new calendar day, handed out through "ToolDraw".</summary>
public class DailyRewardTests
{
    /// <summary>
    /// Ten in the morning keeps the whole-day offsets used below well away from midnight.
    /// </summary>
    private static readonly DateTime Day0 = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// A null argument leaves its key unwritten, as on a fresh install. The preferences must be set
    /// before the hub loads, because the panel's state is checked straight after that load.
    /// </summary>
    private static DrawWorld World(int? levelReward = null, string? lastPlayTime = null, DateTime? now = null)
    {
        var world = new DrawWorld(now: now ?? Day0).Load("Common_Splash");
        var prefs = world.Engine.Prefs;
        if (levelReward is { } l) prefs.SetInt(DailyRewards.LevelRewardKey, l);
        if (lastPlayTime != null) prefs.SetString(DailyRewards.LastPlayTimeKey, lastPlayTime);
        return world.Load(ToolboxData.HubScene);
    }

    private static string Text(DrawWorld world, string path) => world.Engine.Find("Canvas/DailyRewards/" + path)!.GetComponent<Text>()!.Content;

    [Fact]
    public void On_the_next_calendar_day_day_one_is_offered_and_collecting_it_draws_exactly_its_tool()
    {
        var world = World();
        Assert.False(world.DailyOpen); // fresh install: not on the first day
        var stored = world.Engine.Prefs.GetString(DailyRewards.LastPlayTimeKey);
        // The first visit stores a date although nothing is offered; without it the next day would
        // have nothing to be compared with.
        Assert.True(DateTime.TryParseExact(stored, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _), stored);

        // Eight o'clock on the next date is only 22 hours after Day0, so this passes only if
        // calendar dates are compared, not a span of 24 hours.
        world.Clock.Now = Day0.AddDays(1).Date.AddHours(8);
        world.Load(ToolboxData.HubScene);
        Assert.True(world.DailyOpen);
        world.Play.Advance(0.5f);
        Assert.Equal("Claim", Text(world, "Day1/DayText"));
        // The mask lies on days that cannot be collected: it is gone from the offered Day1 and
        // still there on Day2.
        Assert.Null(world.Engine.Find("Canvas/DailyRewards/Day1/Image/Mask"));
        Assert.NotNull(world.Engine.Find("Canvas/DailyRewards/Day2/Image/Mask"));

        world.Play.Tap("Canvas/DailyRewards/Day3"); // not the offered day
        world.Play.Advance(0.5f);
        Assert.Equal(ToolboxData.HubScene, world.Engine.Scenes.ActiveName);

        world.Play.Tap("Canvas/DailyRewards/Day1");
        world.Play.Tap("Canvas/DailyRewards/Day1"); // a second tap hands out nothing more
        world.Play.RunUntilScene(ToolDrawScene.Name, 1f);
        // The counter is already raised on arrival in the draw scene, before the chest is tapped,
        // and by one only despite the two taps.
        Assert.Equal(1, world.Engine.Prefs.GetInt(DailyRewards.LevelRewardKey));
        Assert.Equal((1, 7), world.TapChest());
        world.Collect();
        Assert.True(world.Toolbox.isToolUnlocked(1, 7));
        world.Play.Tap("Canvas/NextButton");
        world.Play.RunUntilScene(ToolboxData.HubScene, 1f);
        world.Play.Advance(0.2f);
        Assert.False(world.DailyOpen); // same day again: nothing
    }

    [Theory]
    [InlineData(1, 1, 7)]
    [InlineData(2, 2, 5)]
    [InlineData(3, 3, 4)]
    [InlineData(4, 4, 3)]
    [InlineData(5, 1, 2)]
    [InlineData(6, 2, 4)]
    public void Each_day_hands_out_its_own_tool(int day, int game, int tool)
    {
        // The counter holds the days already collected, so day 5 starts from a counter of 4 with
        // yesterday as the saved date, and must give tool 2 of game 1.
        var world = World(day - 1, SavedDateTime.Format(Day0.AddDays(-1)));
        Assert.True(world.DailyOpen);
        world.Play.Advance(0.5f);
        world.Play.Tap("Canvas/DailyRewards/Day" + day);
        world.Play.RunUntilScene(ToolDrawScene.Name, 1f);
        Assert.Equal((game, tool), world.TapChest());
        // Collecting day N leaves the counter at N, which makes N + 1 the next day on offer.
        Assert.Equal(day, world.Engine.Prefs.GetInt(DailyRewards.LevelRewardKey));
    }

    [Theory]
    [InlineData(6, -1, false)] // all six collected
    [InlineData(2, 0, false)] // same day
    [InlineData(2, 2, false)] // saved date later than today
    [InlineData(2, -1, true)]
    [InlineData(99, -1, false)] // a damaged counter is taken as six
    [InlineData(-4, -1, true)] // ... or as none
    public void A_day_is_due_only_on_a_later_day_with_days_left(int levelReward, int savedDayOffset, bool due)
    {
        // The offset moves the saved date against a clock standing at Day0: -1 is yesterday, 0
        // today and 2 the day after tomorrow.
        var world = World(levelReward, SavedDateTime.Format(Day0.AddDays(savedDayOffset)));
        Assert.Equal(due, world.DailyOpen);
    }

    [Theory]
    [InlineData("not a date", false)]
    [InlineData("", false)]
    [InlineData("05/30/2026 22:15:00", true)] // text of an older build, written in a locale's default form
    [InlineData("2026-05-30T22:15:00.0000000+02:00", true)]
    public void Saved_dates_are_read_tolerantly_and_rewritten_as_round_trip_text(string saved, bool due)
    {
        // With a counter of 0 there are days left, so the saved date alone decides. The last row's
        // 22:15 at +02:00 is 20:15 UTC, which falls on 30 or 31 May in any time zone and so before
        // Day0.
        var world = World(0, saved);
        Assert.Equal(due, world.DailyOpen);
        // Unreadable text counts as played today: nothing is offered, and today's date replaces
        // it, so the reward can come due on a later day.
        if (!due)
        {
            var rewritten = world.Engine.Prefs.GetString(DailyRewards.LastPlayTimeKey);
            Assert.True(SavedDateTime.TryRead(rewritten, out var at) && at.Date == Day0.Date, rewritten);
        }
    }

    [Fact]
    public void The_forced_showing_keeps_the_day_in_memory_until_it_is_collected()
    {
        // Two days are collected and the saved date is today, so the hub offers nothing by itself
        // and only the forced call can open day 3.
        var world = World(2, SavedDateTime.Format(Day0));
        Assert.False(world.DailyOpen);
        world.Daily.ForceNextDay();
        world.Play.Advance(0.5f);
        Assert.True(world.DailyOpen);
        Assert.Equal("Claim", Text(world, "Day3/DayText"));
        Assert.Equal("Done", Text(world, "Day2/DayText"));
        // Day 3 is on show but the stored counter is still 2; it may rise only when the day is
        // collected.
        Assert.Equal(2, world.Engine.Prefs.GetInt(DailyRewards.LevelRewardKey));

        world.Play.Tap("Canvas/DailyRewards/CloseButton");
        world.Load("SomeLevel"); // left without collecting
        world.Engine.NotifyQuit();
        // Opened on the same data folder after the quit, so it reads what was really saved and not
        // the first world's memory.
        var again = new DrawWorld(world.Host.DataFolder, Day0).Load("Common_Splash");
        Assert.Equal(2, again.Engine.Prefs.GetInt(DailyRewards.LevelRewardKey));

        again.Load(ToolboxData.HubScene);
        again.Daily.ForceNextDay();
        again.Play.Advance(0.5f);
        again.Play.Tap("Canvas/DailyRewards/Day3");
        again.Play.RunUntilScene(ToolDrawScene.Name, 1f);
        Assert.Equal(3, again.Engine.Prefs.GetInt(DailyRewards.LevelRewardKey));
        Assert.Equal((3, 4), again.TapChest());
    }

    [Fact]
    public void No_forcing_once_six_days_are_collected()
    {
        var world = World(6, SavedDateTime.Format(Day0));
        world.Daily.ForceNextDay();
        world.Play.Advance(0.5f);
        Assert.False(world.DailyOpen);
        // The forced call must leave both the static value and the stored one at 6, as there is no
        // seventh day.
        Assert.Equal(6, DailyRewards.LevelReward);
        Assert.Equal(6, world.Engine.Prefs.GetInt(DailyRewards.LevelRewardKey));
    }
}

/// <summary>The daily reward's sounds come from the baby game's board, only when it is there and sound is on.</summary>
public class DailyRewardSoundTests
{
    /// <summary>
    /// The columns are board present, sound switch and expected result; both conditions are needed
    /// for a sound.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    public void Collecting_plays_the_baby_boards_click_and_coin(bool boardPresent, int soundOn, bool heard)
    {
        var world = new DrawWorld(now: new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)).Load("Common_Splash");
        // Nothing collected and a saved date of the day before make day one due, so there is
        // something to tap.
        world.Engine.Prefs.SetInt(DailyRewards.LevelRewardKey, 0);
        world.Engine.Prefs.SetString(DailyRewards.LastPlayTimeKey, SavedDateTime.Format(new DateTime(2026, 5, 31, 9, 0, 0, DateTimeKind.Local)));
        world.Load(ToolboxData.HubScene);
        // The music switch keeps the baby board off outside the baby game; switched on, it stands for that game's board.
        if (boardPresent) world.Engine.FindIncludingInactive("BabySoundManager")!.SetActive(true);
        MusicManager.soundOn = soundOn;
        world.Play.Advance(0.5f);
        // Cleared after the panel has had half a second to open, so that only clips from
        // collecting are counted.
        world.Host.ClipsPlayed.Clear();

        world.Play.Tap("Canvas/DailyRewards/Day1");
        world.Play.RunUntilScene(ToolDrawScene.Name, 1f);
        var played = world.Host.ClipsPlayed.ToList();
        // The switch is static and outlives this world; it is put back before the asserts, so a
        // failing one does not leave later tests silent.
        MusicManager.soundOn = 1;

        Assert.Equal(heard, played.Contains(ShellSounds.Click));
        Assert.Equal(heard, played.Contains(ShellSounds.Coin));
    }
}

/// <summary>What the daily reward writes when the app is paused or closed.</summary>
public class DailyRewardPauseTests
{
    [Fact]
    public void A_pause_moves_the_saved_date_to_now_so_an_uncollected_day_waits_for_the_next_day()
    {
        var today = new DateTime(2026, 6, 2, 9, 30, 0, DateTimeKind.Local);
        var world = new DrawWorld(now: today).Load("Common_Splash");
        world.Engine.Prefs.SetString(DailyRewards.LastPlayTimeKey, SavedDateTime.Format(today.AddDays(-1)));
        world.Load(ToolboxData.HubScene);
        Assert.True(world.DailyOpen);

        // The offered day is not collected. The pause overwrites yesterday's saved date with
        // today's, and that write is what closes the offer below.
        world.Engine.NotifyPause(true);
        world.Engine.NotifyPause(false);
        world.Engine.NotifyQuit();
        // An hour later it is still 2 June, and the saved date now says the same, so nothing is
        // due.
        var again = new DrawWorld(world.Host.DataFolder, today.AddHours(1)).Started();
        Assert.False(again.DailyOpen);
        // The counter stays at 0: day one is postponed, not used up.
        Assert.Equal(0, again.Engine.Prefs.GetInt(DailyRewards.LevelRewardKey));
        Assert.True(SavedDateTime.TryRead(again.Engine.Prefs.GetString(DailyRewards.LastPlayTimeKey), out var saved));
        Assert.Equal(today.Date, saved.Date);
    }
}
