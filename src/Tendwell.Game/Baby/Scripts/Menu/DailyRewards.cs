using System.Collections;
using System.Globalization;
using Tendwell.Engine;
using Tendwell.Game.Frame;

namespace Baby;

/// <summary>
/// The baby game's six-day reward panel "PopUps/DailyReward": on a new day it offers the streak's next day's
/// coins, counted up on the panel. The day counter "LevelReward" is shared with the hub's reward; the last visit
/// is "VremeIzlaska", kept as invariant round-trip text. Only days 1 to 6 pay, and the count always ends at its
/// target.
/// </summary>
public sealed class DailyRewards : Component, IHoldsInterstitial
{
    public const string LevelRewardKey = "LevelReward";
    public const string QuitTimeKey = "VremeIzlaska";
    public const string GiftButtonName = "ButtonDailyReward";
    public const int DayCount = 6;

    public static readonly int[] DailyRewardAmount = { 10, 20, 30, 40, 50, 60 };
    public static int LevelReward;

    public Text? moneyText;
    public DateTime quitTime = DateTime.MinValue;
    public string lastPlayDate = "", timeQuitString = "";
    public bool bCollected, rewardCompleted;

    /// <summary>The home screen's button that opens the panel; it shows while a day is due.</summary>
    public SceneObject? giftButton;

    private bool _due;

    public bool HoldsInterstitial => SceneObject.ActiveInHierarchy;

    /// <summary>Whether a new day's reward is due (the gift button shows while it is); moves the streak in memory (it is saved on collection).</summary>
    public bool TestDailyRewards()
    {
        _due = DayDue();
        giftButton?.SetActive(_due);
        return _due;
    }

    private bool DayDue()
    {
        if (Prefs.HasKey(LevelRewardKey)) LevelReward = Prefs.GetInt(LevelRewardKey);
        else { LevelReward = 0; Prefs.SetInt(LevelRewardKey, 0); }
        if (LevelReward is < 0 or > DayCount)
        {
            Log.Warn($"{LevelRewardKey} {LevelReward} is not a day 0 to {DayCount}; read as 0");
            LevelReward = 0;
        }
        var now = Engine.Clock.Now;
        quitTime = DateTime.MinValue;
        if (Prefs.HasKey(QuitTimeKey))
        {
            lastPlayDate = Prefs.GetString(QuitTimeKey);
            if (SavedDateTime.TryRead(lastPlayDate, out var saved)) quitTime = saved.Date;
            else { Log.Warn($"{QuitTimeKey} '{lastPlayDate}' is not a date; read as long ago"); SaveQuitTime(now); }
        }
        else SaveQuitTime(now);

        var today = now.Date;
        if (quitTime != DateTime.MinValue && quitTime.AddDays(1) == today)
        {
            LevelReward = LevelReward + 1 > DayCount ? 1 : LevelReward + 1;
            return true;
        }
        if (quitTime == DateTime.MinValue || quitTime.AddDays(1) < today)
        {
            LevelReward = 1;
            return true;
        }
        if (quitTime == today) return false;
        // A last visit dated in the future: the streak starts again.
        LevelReward = 0;
        Prefs.SetInt(LevelRewardKey, 0);
        SaveQuitTime(now);
        return false;
    }

    /// <summary>Opens the panel with the days done marked and every day's coins shown.</summary>
    public void ShowDailyReward()
    {
        SceneObject.SetActive(true);
        GetComponent<Animator>()?.SetBool("IsOpen", true);
        MenuManager.bPopUpVisible = true;
        MenuManager.activeMenu = SceneObject.Name;
        EscapeButtonManager.AddEscapeButonFunction(EscapeButtonManager.CloseDailyReward);
        for (var d = 1; d <= Math.Min(LevelReward, DayCount); d++)
        {
            Day(d)?.GetComponent<Animator>()?.SetTrigger("EnableImage");
            SetActiveDay(d);
            // The days before the one offered are done.
            Day(d)?.Find("Done")?.SetActive(d < LevelReward || !_due);
        }
        for (var d = 1; d <= DayCount; d++)
            if (Day(d)?.Find("NumberText")?.GetComponent<Text>() is { } text) text.Content = DailyRewardAmount[d - 1].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The collect button and the back key while the panel shows: saves the day and counts the coins, once.</summary>
    public void Collect()
    {
        if (bCollected) return;
        bCollected = true;
        SoundManager.Instance?.Play_ButtonClick();
        SaveQuitTime(Engine.Clock.Now);
        Prefs.SetInt(LevelRewardKey, LevelReward);
        Prefs.Save();
        giftButton?.SetActive(false);
        TakeReward();
    }

    /// <summary>Counts the day's coins onto the panel, once; a day outside 1 to 6 pays nothing and the panel closes.</summary>
    public void TakeReward()
    {
        if (rewardCompleted) return;
        rewardCompleted = true;
        var pays = _due && LevelReward is >= 1 and <= DayCount;
        if (pays && SoundManager.Instance is { } board) board.Play_Sound(board.Coins);
        StartSequence(CountCoins(pays ? DailyRewardAmount[LevelReward - 1] : 0));
    }

    public void SetActiveDay(int dayNumber)
    {
        if (Day(dayNumber)?.Find("Image")?.GetComponent<Image>() is { } image) image.Color = Color.White;
    }

    /// <summary>The number a coin text shows; anything else counts as 0.</summary>
    public static int ReadCoins(string? text) =>
        int.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>The counts shown on the way from <paramref name="from"/> to <paramref name="from"/> + <paramref name="amount"/>: tenths of the amount, the last one the target.</summary>
    public static IEnumerable<int> CountSteps(int from, int amount)
    {
        var target = from + Math.Max(0, amount);
        var step = Math.Max(1, amount / 10);
        for (var c = from; c < target;)
        {
            c = Math.Min(target, c + step);
            yield return c;
        }
    }

    private IEnumerator CountCoins(int amount)
    {
        var from = ReadCoins(moneyText?.Content);
        foreach (var c in CountSteps(from, amount))
        {
            if (moneyText != null) moneyText.Content = c.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(0.07f);
        }
        yield return Wait.Seconds(0.2f);
        GetComponent<Animator>()?.SetBool("IsOpen", false);
        EscapeButtonManager.PopIf(EscapeButtonManager.CloseDailyReward);
        MenuManager.bPopUpVisible = false;
        MenuManager.activeMenu = "";
        yield return Wait.Seconds(0.5f);
        SceneObject.SetActive(false);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) SaveQuitTime(Engine.Clock.Now);
    }

    protected override void OnAppQuit() => SaveQuitTime(Engine.Clock.Now);

    private void SaveQuitTime(DateTime now)
    {
        timeQuitString = SavedDateTime.Format(now);
        Prefs.SetString(QuitTimeKey, timeQuitString);
    }

    private SceneObject? Day(int d) => SceneObject.FindDeep("Day" + d.ToString(CultureInfo.InvariantCulture));
}
