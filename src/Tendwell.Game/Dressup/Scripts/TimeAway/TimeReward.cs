using System.Globalization;
using Tendwell.Engine;

namespace Dressup;

/// <summary>
/// The three-hour countdown on "TimerText": it takes the time away off at start, counts down every frame and is
/// saved as "CounterTime" when the app goes away. Once run out it shows "00:00:00"; it never counts up again.
/// </summary>
public class TimeReward : Component
{
    public const string CounterTimeKey = "CounterTime";
    public const float FullSeconds = 10800f;

    public static float CounterTime;

    public float timeToReduce;
    public int hours, minutes, seconds;
    public SceneObject? TimerText;

    protected override void OnStart()
    {
        TimerText = Engine.Find("TimerText");
        if (!Prefs.HasKey(CounterTimeKey)) { CounterTime = FullSeconds; return; }
        CounterTime = Saved();
        timeToReduce = TimeCalculate.totalSecondsInt;
        CounterTime = timeToReduce > 10798 ? 0f : CounterTime - timeToReduce;
    }

    protected override void OnFrame()
    {
        CounterTime -= Time.DeltaTime;
        if (TimerText?.GetComponent<Text>() is { } text) text.Content = Show(CounterTime, out hours, out minutes, out seconds);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) Save();
        else CounterTime = Saved();
    }

    protected override void OnAppQuit() => Save();

    private void Save()
    {
        Prefs.SetFloat(CounterTimeKey, CounterTime);
        Prefs.Save();
    }

    /// <summary>The saved countdown, kept within 0 to three hours: a damaged value cannot make it grow.</summary>
    private float Saved()
    {
        var v = Prefs.GetFloat(CounterTimeKey, FullSeconds);
        if (float.IsNaN(v) || v > FullSeconds)
        {
            Log.Warn($"{CounterTimeKey} {v.ToString(CultureInfo.InvariantCulture)} is out of range; the countdown keeps three hours at most");
            return float.IsNaN(v) ? 0f : FullSeconds;
        }
        return MathF.Max(0f, v);
    }

    /// <summary>The clock text of a countdown: "00:mm:ss" below an hour, "0h:mm:ss" from one hour on, "00:00:00" once run out.</summary>
    public static string Show(float counter, out int hours, out int minutes, out int seconds)
    {
        var secs = (int)counter;
        seconds = secs % 60;
        minutes = secs / 60 - secs / 3600 * 60;
        hours = secs / 3600;
        // The countdown shows a new text every second: each is made once, so a frame builds none.
        return secs is >= 0 and <= (int)FullSeconds ? ClockTexts.All[secs] : Compose(secs, hours, minutes, seconds);
    }

    /// <summary>Every text of a countdown from three hours down, made when the first countdown is shown.</summary>
    private static class ClockTexts
    {
        public static readonly string[] All = Enumerable.Range(0, (int)FullSeconds + 1)
            .Select(s => Compose(s, s / 3600, s / 60 - s / 3600 * 60, s % 60)).ToArray();
    }

    private static string Compose(int secs, int hours, int minutes, int seconds)
    {
        var inv = CultureInfo.InvariantCulture;
        if (seconds > 0 || minutes > 0)
            return secs < 3600 ? "00:" + minutes.ToString("00", inv) + ":" + seconds.ToString("00", inv)
                : "0" + hours.ToString(inv) + ":" + minutes.ToString("00", inv) + ":" + seconds.ToString("00", inv);
        return secs < 3600 ? "00:00:00" : "0" + hours.ToString(inv) + ":00:00";
    }
}
