using System.Globalization;
using Dressup;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.DressUpGame;

/// <summary>
/// The three-hour countdown on the main screen: time away is taken off at start, saved times are invariant
/// round-trip text read tolerantly, and no clock set back or damaged value makes it grow.
/// </summary>
public class CountdownTests
{
    private sealed class World
    {
        public World(ManualClock clock, Action<PreferenceStore>? seed = null)
        {
            Host = new HeadlessHost(Directory.CreateTempSubdirectory("tendwell-countdown-").FullName);
            Engine = GameStart.Engine(Host, clock: clock, strict: true);
            GameStart.InStep(Engine);
            seed?.Invoke(Engine.Prefs);
            Engine.Scenes.LoadImmediately(DressupScenes.Main);
            Play = new PlayDriver(Engine, Host);
            Play.Frame();
        }

        public HeadlessHost Host { get; }
        public GameEngine Engine { get; }
        public PlayDriver Play { get; }
        public string Timer => Engine.Find("Canvas/MainMenu/Gift/TimerText")!.GetComponent<Text>()!.Content;
    }

    private static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void TheFirstRunShowsThreeHoursAndSavesTheLeaveTimeAsInvariantRoundTripText()
    {
        var clock = new ManualClock(Start);
        var w = new World(clock);
        Assert.Equal("02:59:59", w.Timer);
        Assert.False(w.Engine.Prefs.HasKey(TimeReward.CounterTimeKey));
        clock.Advance(TimeSpan.FromMinutes(5));
        w.Engine.NotifyPause(true);
        var saved = w.Engine.Prefs.GetString(TimeCalculate.TimeQuitKey);
        Assert.Equal(clock.UtcNow, DateTime.Parse(saved, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).ToUniversalTime());
        Assert.Equal(saved, clock.UtcNow.ToString("o", CultureInfo.InvariantCulture));
        Assert.Equal(1, w.Engine.Prefs.GetInt(TimeCalculate.CheckTimeKey));
    }

    /// <summary>Saved countdown and leave time (as texts) → what the first frame of the next start shows.</summary>
    public static readonly TheoryData<float, string, string> Starts = new()
    {
        // An hour away from two hours left.
        { 7200f, Start.AddHours(-1).ToString("o", CultureInfo.InvariantCulture), "00:59:59" },
        // Away for longer than the countdown: it has run out.
        { 7200f, Start.AddSeconds(-10799).ToString("o", CultureInfo.InvariantCulture), "00:00:00" },
        // An older version wrote the leave time in the culture's own pattern: still read.
        { 7200f, Start.AddHours(-1).ToString("G", CultureInfo.InvariantCulture), "00:59:59" },
        // A leave time ahead of now (the clock set back): no time away, the countdown does not grow.
        { 600f, Start.AddHours(5).ToString("o", CultureInfo.InvariantCulture), "00:09:59" },
        // An unreadable leave time: no time away, one warning.
        { 600f, "yesterday-ish", "00:09:59" },
        // A damaged countdown above three hours is held at three.
        { 99999f, Start.ToString("o", CultureInfo.InvariantCulture), "02:59:59" },
        // A countdown that ran out stays out.
        { -50f, Start.ToString("o", CultureInfo.InvariantCulture), "00:00:00" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void TheNextStartTakesTheTimeAwayOffAndNeverGrows(float counter, string leftAt, string firstFrame)
    {
        var w = new World(new ManualClock(Start), p =>
        {
            p.SetFloat(TimeReward.CounterTimeKey, counter);
            p.SetString(TimeCalculate.TimeQuitKey, leftAt);
            p.SetInt(TimeCalculate.CheckTimeKey, 1);
        });
        Assert.Equal(firstFrame, w.Timer);
        Assert.InRange(TimeReward.CounterTime, float.MinValue, Math.Max(0f, Math.Min(counter, TimeReward.FullSeconds)));
    }

    [Fact]
    public void PausingAndResumingGoesOnFromThePause()
    {
        var clock = new ManualClock(Start);
        var w = new World(clock);
        w.Play.Advance(2f);
        w.Engine.NotifyPause(true);
        var atPause = TimeReward.CounterTime;
        clock.Advance(TimeSpan.FromMinutes(10));
        w.Engine.NotifyPause(false);
        Assert.Equal(atPause, TimeReward.CounterTime);
        Assert.Equal(600, TimeCalculate.totalSecondsInt);
    }

    [Theory]
    [InlineData(59.5f, "00:00:59")]
    [InlineData(7200.5f, "02:00:00")]
    [InlineData(0.5f, "00:00:00")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(3661f, "01:01:01")]
    [InlineData(10799.9f, "02:59:59")]
    [InlineData(-12f, "00:00:00")]
    public void TheClockTextOfACountdown(float counter, string text) => Assert.Equal(text, TimeReward.Show(counter, out _, out _, out _));
}
