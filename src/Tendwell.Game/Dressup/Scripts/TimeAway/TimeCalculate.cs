using Tendwell.Engine;

namespace Dressup;

/// <summary>
/// How long the app was away: the moment it leaves is saved as "TimeQuit" (invariant round-trip text), and at
/// the next start or resume the whole seconds since are worked out. A leave moment in the future (a clock set
/// back) or an unreadable one counts as no time away, so the countdown never grows.
/// </summary>
public class TimeCalculate : Component
{
    public const string TimeQuitKey = "TimeQuit", CheckTimeKey = "CheckTime";

    public static int totalSecondsInt;

    /// <summary>The span last worked out, as days.hh:mm:ss text.</summary>
    public static new string Time = "";

    public int CheckTime;

    protected override void OnCreated()
    {
        Engine.Scenes.KeepAcrossLoads(SceneObject);
        if (Prefs.HasKey(TimeQuitKey))
        {
            CheckTime = Prefs.GetInt(CheckTimeKey, 0);
            totalSecondsInt = SecondsAway();
        }
        else
        {
            SaveLeaveTime(0);
            totalSecondsInt = 0;
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) { SaveLeaveTime(1); return; }
        CheckTime = Prefs.GetInt(CheckTimeKey, 0);
        if (CheckTime == 1) totalSecondsInt = SecondsAway();
        else Log.Info("Proveri vreme je 0");
    }

    protected override void OnAppQuit() => SaveLeaveTime(1);

    private void SaveLeaveTime(int check)
    {
        Prefs.SetString(TimeQuitKey, SavedDateTime.Format(Engine.Clock.UtcNow));
        Prefs.SetInt(CheckTimeKey, check);
        Prefs.Save();
    }

    /// <summary>Whole seconds from the saved leave moment to now; 0 when it cannot be read or lies ahead.</summary>
    private int SecondsAway()
    {
        var text = Prefs.GetString(TimeQuitKey);
        if (!SavedDateTime.TryRead(text, out var left))
        {
            Log.Warn($"{TimeQuitKey} '{text}' is not a time; no time away is counted");
            Time = "";
            return 0;
        }
        var seconds = SecondsBetween(left, Engine.Clock.UtcNow);
        Time = TimeSpan.FromSeconds(seconds).ToString("c", System.Globalization.CultureInfo.InvariantCulture);
        Log.Info("time away " + Time);
        return seconds;
    }

    /// <summary>Whole seconds between the two moments, never below 0 and capped at what an int holds.</summary>
    public static int SecondsBetween(DateTime left, DateTime now)
    {
        var l = left.Kind == DateTimeKind.Local ? left.ToUniversalTime() : left;
        var n = now.Kind == DateTimeKind.Local ? now.ToUniversalTime() : now;
        return (int)Math.Min(int.MaxValue, Math.Floor(SavedDateTime.ElapsedSeconds(l, n)));
    }
}
