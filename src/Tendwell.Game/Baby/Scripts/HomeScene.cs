using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Baby;

/// <summary>
/// The home screen, on its main camera: play (to the selection), home and quick action (to the hub), the sound
/// button with its two pictures. Its back-key action leaves the game for the hub; nothing in the game quits the app.
/// </summary>
public sealed class HomeScene : Component
{
    public SceneObject? SoundOff, SoundOn;

    /// <summary>The home screen's baby; it is put in its idle mood by name, as the baby's own component does.</summary>
    public SceneObject? babyC;

    /// <summary>The screen's daily reward panel, tested at start.</summary>
    public DailyRewards? dailyReward;

    protected override void OnCreated()
    {
        GameData.Init();
        Engine.Platform.SetMultiTouch(false);
    }

    protected override void OnStart()
    {
        BlockClicks.Instance?.SetBlockAll(true);
        BlockClicks.Instance?.SetBlockAllDelay(1.5f, false);
        ShowSoundPictures(SoundManager.soundOn == 1);
        StartSequence(WakeBaby());
        dailyReward?.TestDailyRewards();
        LevelTransition.Instance?.ShowScene();
    }

    // The baby's idle changes its face: a moment after the screen's first frame, as in the mini-games.
    private System.Collections.IEnumerator WakeBaby()
    {
        yield return Wait.Seconds(0.1f);
        babyC?.SendMessage("BabyIdle", requireReceiver: false);
    }

    public void btnPlayClick()
    {
        SoundManager.Instance?.Play_ButtonClick();
        StopAllSequences();
        LevelTransition.Instance?.HideSceneAndLoadNext(BabyScenes.Select);
        BlockClicks.Instance?.SetBlockAll(true);
    }

    public void btnHomeClick()
    {
        SoundManager.Instance?.Play_ButtonClick();
        StopAllSequences();
        LevelTransition.Instance?.HideSceneAndLoadNext(BabyScenes.Hub);
        BlockClicks.Instance?.SetBlockAll(true);
        SoundManager.Instance?.Stop_Music();
    }

    public void QuickActionPressed()
    {
        LevelTransition.Instance?.HideSceneAndLoadNext(BabyScenes.Hub);
        SoundManager.Instance?.Stop_Music();
    }

    public void btnSoundClicked()
    {
        SoundManager.soundOn = AppSoundSwitch.Toggle(Engine);
        var on = SoundManager.soundOn == 1;
        ShowSoundPictures(on);
        if (SoundManager.Instance is { } board)
        {
            if (on)
            {
                board.UnmuteAllSounds();
                board.Play_ButtonClick();
                board.Play_Music();
            }
            else
            {
                board.MuteAllSounds();
                board.Stop_Music();
            }
        }
        BlockClicks.Instance?.SetBlockAll(true);
        BlockClicks.Instance?.SetBlockAllDelay(0.3f, false);
    }

    /// <summary>The gift button: opens the day's reward panel.</summary>
    public void btnDailyRewardClicked() => dailyReward?.ShowDailyReward();

    /// <summary>The back key on the home screen: leaves the game for the hub, as the home button does.</summary>
    public void ExitGame() => btnHomeClick();

    private void ShowSoundPictures(bool on)
    {
        SoundOn?.SetActive(on);
        SoundOff?.SetActive(!on);
    }
}
