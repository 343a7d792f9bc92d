/*
 * Turns the hub's taps into timed sequences: a tile number becomes a scene name through
 * EntryScene, then the loading sequence covers the hub, waits and loads that scene. Pop-ups go
 * through ShowPopUpMenu and the close methods, which share popupOpened and popupFullyOpened as one
 * gate for the whole hub. The showings count, new-user mark and unlocks are saved in Prefs as they
 * are written, while the scroll position lives in a static field.
 */
using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

/// <summary>
/// The hub's controller on "Canvas": loads a game's entry scene behind the loading overlay, opens the hub's
/// pop-ups one at a time, decides on the rate prompt, counts the hub's showings and drives the sound button.
/// </summary>
public sealed class SubGameManager : Component, Tendwell.Game.Frame.IHoldsInterstitial
{
    public const string HubScene = ToolboxData.HubScene;
    public const string PrivacyPolicyPath = "/privacy.html";
    public const string AppStartedNumberKey = "appStartedNumber";

    /// <summary>
    /// Static so that it outlives the hub scene: OnFrame records it, the next hub's OnCreated
    /// restores it, and 0 leaves the holder where it was built.
    /// </summary>
    public static float sceneHolderLastPos;

    public SceneObject? sceneHolder;
    public Hospital.Menu? currentMenu, currentPopUpMenu;
    public bool popupOpened, popupFullyOpened;
    public SceneObject? videoDialog, videoNotReady, minigameUnlockedDialog, ratePopUp, messageDialog, setttingDialog;
    public SceneObject? moreGames, lessGames, soundButton, loadingHolder;
    /// <summary>
    /// Counted from 1, like the tile numbers, so loading this game subtracts 1 to get the index
    /// EntryScene takes.
    /// </summary>
    public int unlocking_game_id = 1;

    public bool HoldsInterstitial => popupOpened;

    /// <summary>Where the privacy-policy page lives; the path is fixed.</summary>
    public string privacyPolicyHost = "https://www.tendwell.example";

    /// <summary>The hub's own sound pictures, lent to the switch when it has none.</summary>
    public Sprite? hubSoundOn, hubSoundOff;

    /// <summary>The games the tiles lead to.</summary>
    public IReadOnlyList<Tendwell.Game.GameEntry> games = [];

    /// <summary>
    /// The entry scene of a game by its index counted from 0: a registered game's, and for any other value the first
    /// tile's game (the hub while none is registered).
    /// </summary>
    public string EntryScene(int gameIndex)
    {
        if (games.FirstOrDefault(g => g.Tile == gameIndex) is { } game) return game.EntryScene;
        // Recurses once at most: index 7 with no game is tried again as 0, and 0 with no game ends
        // at the hub.
        return gameIndex == 0 ? HubScene : EntryScene(0);
    }

    protected override void OnCreated()
    {
        LendSoundPictures();
        ShowSoundPictures(MusicManager.soundOn != 0);
        var v3 = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_GAME_FLOW) == "v3";
        moreGames?.SetActive(v3);
        lessGames?.SetActive(!v3);
        if (sceneHolderLastPos != 0 && sceneHolder?.RectTransform is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = sceneHolderLastPos };
            Log.Info("hub scroll restored to " + sceneHolderLastPos);
        }
    }

    protected override void OnStart()
    {
        if (Scenes.ActiveName == HubScene)
        {
            // A count of 0 marks the first showing; the unlock list from the remote settings is
            // stored then and later showings leave it alone.
            if (Prefs.GetInt(AppStartedNumberKey, 0) == 0)
            {
                Prefs.SetInt("new_user_v2", 1);
                Prefs.SetString("default_unlocked_games_str", StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_GAME_UNLOCK_MINIGAME));
                Prefs.Save();
            }
            // Must follow the test above, which needs the old count, and precede the rate prompt,
            // which reads the new one.
            SetAppStartedNumber();
            foreach (var dialog in new[] { videoDialog, videoNotReady, ratePopUp, messageDialog, minigameUnlockedDialog, setttingDialog })
                dialog?.SetActive(false);
            ShowRateusOrMorePopup();
        }
        // Cleared even after the rate prompt opened, so another pop-up can open over it.
        popupOpened = popupFullyOpened = false;
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_GAME_SHOW_MULTI_GAME);
    }

    protected override void OnFrame()
    {
        if (sceneHolder?.RectTransform is { } rect) sceneHolderLastPos = rect.AnchoredPosition.Y;
        if (Input.BackPressed) CloseOpenDialog();
    }

    /// <summary>The back key closes the hub's open dialog, the rate prompt as its own close button does.</summary>
    private void CloseOpenDialog()
    {
        // The order decides which dialog one back press closes; the rate prompt is last because
        // other pop-ups can open over it.
        foreach (var dialog in new[] { messageDialog, videoNotReady, minigameUnlockedDialog, videoDialog, setttingDialog, ratePopUp })
        {
            // IsOpen is checked as well as ActiveSelf because a closing dialog stays active for
            // 0.2 seconds, and a second press must not close it again.
            if (dialog is not { IsAlive: true, ActiveSelf: true } || dialog.GetComponent<Hospital.Menu>() is not { IsOpen: true }) continue;
            if (dialog == ratePopUp && dialog.GetComponent<Hospital.Rate>() is { } rate) rate.HideRateMenu(dialog);
            else ClosePopUpMenu(dialog);
            return;
        }
    }

    public void SetAppStartedNumber()
    {
        Prefs.Increment(AppStartedNumberKey);
        // The count decides the rate prompt: it must hold even if the app is closed at once.
        Prefs.Save();
    }

    public void ShowRateusOrMorePopup()
    {
        var n = StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_RATE_APP_STARTED_NUM);
        Log.Info("rate prompt every " + n + " showings");
        Hospital.Rate.appStartedNumber = Prefs.GetInt(AppStartedNumberKey, 0);
        Hospital.Rate.alreadyRated = Prefs.GetInt(Hospital.Rate.AlreadyRatedKey, 0);
        // Testing n for 0 first turns the prompt off and keeps the remainder from dividing by
        // zero; with n = 3, counts 3, 6 and 9 prompt until the player has rated.
        if (ratePopUp == null || Hospital.Rate.alreadyRated != 0 || n == 0 || Hospital.Rate.appStartedNumber % n != 0) return;
        ShowPopUpMenu(ratePopUp);
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_RATE_PROMPT);
    }

    public void ShowPopUpMenu(SceneObject? menu)
    {
        if (menu == null) return;
        // A request made while either flag is set is dropped, not queued.
        if (!popupOpened && !popupFullyOpened)
        {
            popupOpened = true;
            Open(menu);
            StartSequence(WaitForPopupToBeFullyOpened());
        }
        // These two open even over another pop-up.
        if (menu.Name is "VideoNotAvailable" or "PopupGameLocked") Open(menu);
    }

    private void Open(SceneObject menu)
    {
        menu.SetActive(true);
        currentPopUpMenu = menu.GetComponent<Hospital.Menu>();
        if (currentPopUpMenu != null) currentPopUpMenu.IsOpen = true;
    }

    private IEnumerator WaitForPopupToBeFullyOpened()
    {
        yield return Wait.Seconds(1.2f);
        // Closing the pop-up within the 1.2 seconds clears popupOpened, so this late step does not
        // report a pop-up that has gone.
        if (popupOpened) popupFullyOpened = true;
    }

    public void ClosePopUpMenu(SceneObject? menu)
    {
        if (menu != null) StartSequence(HidePopUp(menu));
    }

    private IEnumerator HidePopUp(SceneObject menu)
    {
        if (menu.GetComponent<Hospital.Menu>() is { } m) m.IsOpen = false;
        // The menu stays active with IsOpen false during this wait, and the flags are cleared only
        // afterwards, so an ordinary pop-up asked for meanwhile is still refused.
        yield return Wait.Seconds(0.2f);
        popupOpened = popupFullyOpened = false;
        menu.SetActive(false);
    }

    /// <summary>
    /// Closes without a sequence, so the flags are clear on return and the caller can open another
    /// pop-up at once.
    /// </summary>
    public void ClosePopUpMenuFast(SceneObject? menu)
    {
        if (menu == null) return;
        if (menu.GetComponent<Hospital.Menu>() is { } m) m.IsOpen = false;
        popupOpened = popupFullyOpened = false;
        menu.SetActive(false);
    }

    public void LoadGameIndexWithLoading(int gameIndex) => LoadSceneWithLoading(EntryScene(gameIndex));

    public void LoadSceneWithLoading(string? sceneName)
    {
        // An empty target would load nothing and strand the child behind the overlay: it means the hub.
        StartSequence(LoadSceneWithLoadingSequence(string.IsNullOrWhiteSpace(sceneName) ? HubScene : sceneName));
        // The fade takes 0.1 off the volume each frame, about ten frames from full, while the
        // loading sequence is still in its two-second wait.
        MusicManager.Instance?.StopMusic();
    }

    private IEnumerator LoadSceneWithLoadingSequence(string sceneName)
    {
        // The overlay is a precondition: without a loadingHolder the sequence ends here and no
        // scene is loaded.
        if (loadingHolder == null) yield break;
        SetOverlay(true);
        yield return Wait.Seconds(2f);
        if (Scenes.IsRegistered(sceneName))
        {
            Scenes.Load(sceneName);
            yield break;
        }
        // A game not there yet: say so once and give the hub back.
        Log.Warn($"scene '{sceneName}' is not available; staying on the hub");
        SetOverlay(false);
        // Taps and music come back together; PlayMusic also cancels a fade still running, and does
        // nothing while sound is off.
        Engine.FindComponent<Hospital.MultiGameV2_UIManager>()?.clickBlocker?.SetActive(false);
        MusicManager.Instance?.PlayMusic();
    }

    private void SetOverlay(bool arriving)
    {
        if (loadingHolder == null) return;
        // Blocking raycasts keeps taps from reaching the hub while the overlay is up.
        if (loadingHolder.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = arriving;
        var child = loadingHolder.Children.FirstOrDefault();
        child?.GetComponent<Animator>()?.Play(arriving ? "LoadingArriving" : "LoadingIdle", 0, 0f);
    }

    public void ToggleClick()
    {
        var music = MusicManager.Instance;
        if (music == null) return;
        // ToggleSound returns the new state; it stops the music itself when switching off but does
        // not start it when switching on, hence the PlayMusic call here.
        if (music.ToggleSound() != 0)
        {
            music.PlayMusic();
            ShowSoundPictures(true);
        }
        else ShowSoundPictures(false);
    }

    public void PlayButtonClickSound() => MusicManager.Instance?.ClickSound();

    public void OnSubGameClicked(int gameIndex)
    {
        PlayButtonClickSound();
        // Tiles count from 1 and EntryScene from 0, so tile 1 asks for index 0.
        LoadGameIndexWithLoading(gameIndex - 1);
    }

    public void OnSettingClicked() => ShowPopUpMenu(setttingDialog);

    /// <summary>
    /// Trimming the slash lets the host be given with or without one, as the path brings its own.
    /// </summary>
    public void OnPrivacyPolicyClicked() => ExternalLink.Open(Engine, privacyPolicyHost.TrimEnd('/') + PrivacyPolicyPath);

    public void ConfirmWatchVideo()
    {
        var ads = AdsManager.Instance;
        if (!ads.IsRewardedAdReady())
        {
            ShowPopUpMenu(videoNotReady);
            return;
        }
        // Set before the ad is shown so the reward finds it; unlocking_game_id is read when the
        // reward arrives, not when the listener is set.
        ads.setVideoRewardedListener(() =>
        {
            SetGameUnlocked(unlocking_game_id);
            ShowPopUpMenu(minigameUnlockedDialog);
        });
        ads.ShowRewardedAd("multi_game");
    }

    public void OnPlayNowAfterWatchVideo()
    {
        PlayButtonClickSound();
        LoadGameIndexWithLoading(unlocking_game_id - 1);
    }

    public void PlaySubGameClicked(string sceneName)
    {
        PlayButtonClickSound();
        checkNewGameOpen(sceneName);
        LoadSceneWithLoading(sceneName);
    }

    public void checkNewGameOpen(string sceneName) => OpenedGames.checkNewGameOpen(Engine, sceneName);

    public bool IsNewUserV2() => Prefs.HasKey("new_user_v2") && Prefs.GetInt("new_user_v2", 0) == 1;

    public void SetGameUnlocked(int game_id)
    {
        // Invariant formatting keeps the key the same in any locale: id 3 gives "unlocked_game3".
        Prefs.SetInt("unlocked_game" + game_id.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        Prefs.Save();
    }

    public bool IsGameLocked(int game_id) => false;

    public void ShowGameLockedPopup() { }

    public void OnHiddenButton() { }

    private void LendSoundPictures()
    {
        if (MusicManager.Instance is not { } music) return;
        // Only empty slots are filled, so pictures the switch already has win; OnCreated lends
        // before it draws the button.
        music.musicOnImageHolder ??= hubSoundOn;
        music.musicOnSprite ??= hubSoundOn;
        music.musicOffImageHolder ??= hubSoundOff;
        music.musicOffSprite ??= hubSoundOff;
    }

    private void ShowSoundPictures(bool on)
    {
        if (soundButton == null) return;
        var music = MusicManager.Instance;
        // The holder picture goes on the button's own image and the sprite on its first child; the
        // hub's pictures stand in when there is no switch or its slot is empty.
        var holder = on ? music?.musicOnImageHolder ?? hubSoundOn : music?.musicOffImageHolder ?? hubSoundOff;
        var sprite = on ? music?.musicOnSprite ?? hubSoundOn : music?.musicOffSprite ?? hubSoundOff;
        if (soundButton.GetComponent<Image>() is { } own) own.Sprite = holder;
        if (soundButton.Children.FirstOrDefault()?.GetComponent<Image>() is { } child) child.Sprite = sprite;
    }
}
