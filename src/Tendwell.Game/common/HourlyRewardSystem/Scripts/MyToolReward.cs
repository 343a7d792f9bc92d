/*
 * Runs a chest timer that also counts the time the app was away. OnStart restores the saved count
 * and starts the timer, and OnFrame adds to it until the reward time is reached. Setting TimerOn
 * to false then enables the claim button and excites the chests. RewardUser pays a random prize
 * and starts the count again from zero.
 */
using System.Globalization;
using Tendwell.Engine;

namespace Corvello;

/// <summary>A timed chest that pays coins: it counts up to its reward time, then waits to be claimed.</summary>
public sealed class MyToolReward : Component
{
    public const string EXCITED = "excited";
    public const string IDLE = "idle";
    public const string CLICKED = "clicked";
    public const string TIMER_KEY = "TIMER_REWARD";
    public const string LASTSAVEDTIME = "LASTSAVEDTIME";
    public const int RewardAmount = 100;

    /// <summary>
    /// When set, RestoreTime takes the saved count alone and adds no time spent away.
    /// </summary>
    public bool reward4ScreenOn;
    public float rewardTimeInMinutes = 1f;
    public List<int> randomPrizes = new();
    public Image? progressBar;
    public Animator? chestAnimMain, chestAnimPage;
    public Button? claimRewardBtn;
    public SceneObject? chestUIDialog, coinAnim;
    public Text? timerText, textTime;
    /// <summary>
    /// Seconds counted so far, rising towards timeAvailable; the text shows the remainder.
    /// </summary>
    public float time;
    private bool _timerOn;
    public DateTime dT;

    public float timeAvailable => rewardTimeInMinutes * 60f;

    public bool TimerOn
    {
        get => _timerOn;
        // Set the property, not the field: the claim button and chest animations follow from here.
        set
        {
            _timerOn = value;
            if (claimRewardBtn != null) claimRewardBtn.Interactable = !value;
            PlayChestStates();
        }
    }

    protected override void OnStart()
    {
        // The count may already exceed the total: 40 s saved plus 30 s away makes 70 of 60, and
        // the first frame ends the wait.
        RestoreTime();
        TimerOn = true;
    }

    protected override void OnFrame()
    {
        if (!TimerOn) return;
        time += Time.DeltaTime;
        var total = timeAvailable;
        // At 15 of 60 seconds the bar stands at 1 - 45/60 = 0.25; a zero total is kept out of the
        // division.
        if (progressBar != null && total > 0f) progressBar.FillAmount = 1f - (total - time) / total;
        if (total - time > 0f)
        {
            var left = TimeSpan.FromSeconds(total - time);
            if (timerText != null)
                timerText.Content = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
        }
        else
        {
            TimerOn = false;
            if (timerText != null) timerText.Content = "00:00:00";
        }
    }

    public void ClaimPlayerReward() => chestAnimPage?.Play(CLICKED);

    public void RewardUser()
    {
        // Without prizes or player data no coins are added, but the timer restarts all the same.
        if (randomPrizes.Count > 0 && PlayerData.Instance is { } player)
            player.Coins += randomPrizes[Random.Range(0, randomPrizes.Count)];
        time = 0f;
        if (timerText != null) timerText.Content = "00:00:00";
        TimerOn = true;
    }

    public void ShowHideDialog(bool state)
    {
        chestUIDialog?.SetActive(state);
        // Follows the switch because PlayChestStates skips inactive chests, and one may only now
        // have appeared.
        PlayChestStates();
    }

    /// <summary>A debugging aid: erases the whole preference store.</summary>
    public void DoSomething()
    {
        Prefs.DeleteAll();
        Prefs.Save();
        Log.Info("Deleted");
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) SaveTime();
        else RestoreTime();
    }

    protected override void OnAppQuit() => SaveTime();

    private void SaveTime()
    {
        Prefs.SetString(LASTSAVEDTIME, SavedDateTime.Format(Engine.Clock.Now));
        Prefs.SetFloat(TIMER_KEY, time);
        Prefs.Save();
    }

    private void RestoreTime()
    {
        // Overwrites the running count rather than adding to it, so a pause and return counts no
        // second twice.
        time = Prefs.GetFloat(TIMER_KEY, 0f);
        if (reward4ScreenOn) return;
        var now = Engine.Clock.Now;
        // A missing or unreadable date counts as now, adding no time away.
        dT = SavedDateTime.TryRead(Prefs.GetString(LASTSAVEDTIME, ""), out var saved) ? saved : now;
        time += (float)SavedDateTime.ElapsedSeconds(dT, now);
    }

    private void PlayChestStates()
    {
        var state = _timerOn ? IDLE : EXCITED;
        foreach (var chest in new[] { chestAnimMain, chestAnimPage })
            if (chest is { IsActiveAndEnabled: true } && chest.HasState(state)) chest.Play(state);
    }
}
