using System.Collections;
using System.Globalization;
using Tendwell.Engine;
using Tendwell.Game;

namespace Common;

/// <summary>
/// The hub's six-day reward panel: on a new calendar day it offers the next day's tool, handed out through
/// "ToolDraw". The day counter "LevelReward" is shared with the baby care game's own daily reward.
/// </summary>
public sealed class DailyRewards : Component
{
    public const string LevelRewardKey = "LevelReward";
    public const string LastPlayTimeKey = "lastPlayTime";
    public const int DayCount = 6;

    /// <summary>The day counter; after a successful test (or a forced showing) the day that may be collected now.</summary>
    public static int LevelReward;

    public bool rewardCompleted;
    public bool bCollected;
    public string lastPlayTime = "";
    public DateTime lastPlayDate;
    public Image? imgUnlockedDecoration;

    // A day is offered on this panel: due by date or forced. Only an offered day can be collected, so a panel
    // opened with nothing due never hands out a day twice.
    private bool _offered;

    private static readonly (int Game, int Tool)[] Rewards = { (1, 7), (2, 5), (3, 4), (4, 3), (1, 2), (2, 4) };

    /// <summary>The (game, tool) of day 1 to 6; (-1, -1) for any other day.</summary>
    public static (int Game, int Tool) RewardOfDay(int day) => day is >= 1 and <= DayCount ? Rewards[day - 1] : (-1, -1);

    protected override void OnStart()
    {
        // The hub may have offered a day before this panel started: testing the date again would take the offer back.
        if (!_offered && TestDailyRewards()) ShowDailyReward();
    }

    /// <summary>Whether a reward is due by date; when it is, <see cref="LevelReward"/> names it (in memory only).</summary>
    public bool TestDailyRewards()
    {
        var stored = StoredLevelReward();
        var now = Engine.Clock.Now;
        if (SavedDateTime.TryRead(Prefs.HasKey(LastPlayTimeKey) ? Prefs.GetString(LastPlayTimeKey) : null, out var saved))
            lastPlayTime = Prefs.GetString(LastPlayTimeKey);
        else
        {
            if (Prefs.HasKey(LastPlayTimeKey)) Log.Warn($"daily reward: unreadable {LastPlayTimeKey} '{Prefs.GetString(LastPlayTimeKey)}', taken as absent");
            saved = now;
            StoreLastPlayTime(now);
        }
        lastPlayDate = saved.Date;
        var due = lastPlayDate < now.Date && stored <= DayCount - 1;
        LevelReward = due ? stored + 1 : stored;
        _offered = due;
        return due;
    }

    /// <summary>
    /// The hub's forced showing: offers the next day now even on the same day. The raised counter is kept in memory
    /// and stored only when that day is collected; with all six days collected nothing is offered.
    /// </summary>
    public void ForceNextDay()
    {
        if (!TestDailyRewards())
        {
            if (LevelReward >= DayCount) return;
            LevelReward += 1;
            _offered = true;
        }
        ShowDailyReward();
    }

    /// <summary>Opens the panel and marks the days: done, the one to claim, and the covered ones still to come.</summary>
    public void ShowDailyReward()
    {
        GetComponent<Animator>()?.SetBool("IsOpen", true);
        for (var d = 1; d <= DayCount; d++)
        {
            var day = SceneObject.Find("Day" + d.ToString(CultureInfo.InvariantCulture));
            if (day == null) continue;
            var text = day.Find("DayText")?.GetComponent<Text>();
            var mask = day.Find("Image/Mask");
            var done = d < LevelReward || (d == LevelReward && !_offered);
            day.Find("Done")?.SetActive(done);
            if (done)
            {
                if (text != null) text.Content = "Done";
                mask?.SetActive(false);
            }
            else if (d == LevelReward)
            {
                if (text != null) text.Content = "Claim";
                mask?.SetActive(false);
                day.GetComponent<Animator>()?.SetTrigger("EnableImage");
            }
            else mask?.SetActive(true);
        }
    }

    /// <summary>Closes the panel without collecting; an offered day stays uncollected.</summary>
    public void Close() => GetComponent<Animator>()?.SetBool("IsOpen", false);

    /// <summary>A day's button: collects the offered day, once.</summary>
    public void Collect(int index)
    {
        if (index != LevelReward || bCollected || !_offered) return;
        bCollected = true;
        Baby.SoundManager.Instance?.Play_ButtonClick();
        StoreLastPlayTime(Engine.Clock.Now);
        Prefs.SetInt(LevelRewardKey, LevelReward);
        Prefs.Save();
        TakeReward();
    }

    public void TakeReward()
    {
        if (rewardCompleted) return;
        StartSequence(LoadToolDrawScene());
        if (Baby.SoundManager.Instance is { } board) board.Play_Sound(board.Coins);
        rewardCompleted = true;
    }

    public IEnumerator LoadToolDrawScene()
    {
        yield return Wait.Seconds(0.2f);
        var (game, tool) = RewardOfDay(LevelReward);
        setToolboxDataDailyReward(game, tool);
        if (ToolboxData.Instance is { } data) data.nextScene = ToolboxData.HubScene;
        Scenes.Load(ToolDrawScene.Name);
    }

    public void setToolboxDataDailyReward(int gameIndex, int toolIndex)
    {
        if (ToolboxData.Instance is not { } data) return;
        data.dailyRewardGameIndex = gameIndex;
        data.dailyRewardToolIndex = toolIndex;
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) StoreLastPlayTime(Engine.Clock.Now);
    }

    protected override void OnAppQuit() => StoreLastPlayTime(Engine.Clock.Now);

    private void StoreLastPlayTime(DateTime now)
    {
        lastPlayTime = SavedDateTime.Format(now);
        Prefs.SetString(LastPlayTimeKey, lastPlayTime);
        Prefs.Save();
    }

    // The key is shared with the baby care game; a value outside 0..6 is taken at its nearest bound.
    private int StoredLevelReward()
    {
        if (!Prefs.HasKey(LevelRewardKey))
        {
            Prefs.SetInt(LevelRewardKey, 0);
            Prefs.Save();
            return 0;
        }
        var stored = Prefs.GetInt(LevelRewardKey, 0);
        if (stored is >= 0 and <= DayCount) return stored;
        Log.Warn($"daily reward: {LevelRewardKey}={stored} is outside 0..{DayCount}");
        return Math.Clamp(stored, 0, DayCount);
    }
}
