using System.Collections;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;
using TolvaneSDK;

namespace Hand;

/// <summary>
/// The hand game's patient carousel: cards open up to the number of patients passed, the next one can be opened by
/// a video, the rest stay locked; only the centred card answers a tap.
/// </summary>
public class SnapScrollController : TrayCarousel
{
    public const string LockHolder = "LockHolder", Video = "video";
    public const string RewardPlacement = "hand_unlockCharacter";

    public MenuManager? menuManager;

    protected override TrayGame Game => HandGame.Value;

    protected override void OnCreated()
    {
        base.OnCreated();
        CheckLevels();
    }

    /// <summary>Locks every card past the passed count; the card right after them shows the video badge.</summary>
    public void CheckLevels()
    {
        var passed = GlobalVariables.characterPassed;
        for (var i = 0; i < listOfCharacters.Count; i++)
        {
            var locked = i > passed;
            Child(i, LockHolder)?.SetActive(locked);
            Child(i, Video)?.SetActive(locked && i == passed + 1);
        }
    }

    public void SelectCharacter(int index)
    {
        if (index != currentCharacter) return;
        var passed = GlobalVariables.characterPassed;
        if (index > passed)
        {
            var offer = index == passed + 1 && AdsManager.Instance.IsRewardedAdReady();
            if (menuManager != null && menuManager.disabledObjects.Length > (offer ? 1 : 0))
                menuManager.ShowPopUpMenu(menuManager.disabledObjects[offer ? 1 : 0]);
            return;
        }
        SoundManager.PlaySound("CharacterSelected");
        GlobalVariables.selectedCharacterIndex = index;
        menuManager?.SetCurtainBlocking(true);
        if (index < listOfCharacters.Count) listOfCharacters[index].GetComponent<Animator>()?.Play("CharacterSelected", 0, 0f);
        StartSequence(SelectCharacterSequence());
        // The level start is reported once per choice, at the tap.
        StatManager.Instance.LogSelectLevel(HandGame.Id, index);
    }

    public IEnumerator SelectCharacterSequence()
    {
        yield return Wait.Seconds(1.2f);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
        GlobalVariables.playLoadingDepart = true;
        menuManager?.LoadSceneWithLoading(HandScenes.Level);
    }

    /// <summary>The offer's video button.</summary>
    public void OnWatchVideo()
    {
        var ads = AdsManager.Instance;
        if (!ads.IsRewardedAdReady()) return;
        ads.setVideoRewardedListener(VideoRewarded);
        ads.ShowRewardedAd(RewardPlacement);
    }

    /// <summary>
    /// The reward opens the next patient. It is counted and saved even when it lands after the scene ended, so a
    /// video watched is never lost; the card's pictures change only while the carousel is alive.
    /// </summary>
    public void VideoRewarded()
    {
        GlobalVariables.characterPassed += 1;
        var passed = GlobalVariables.characterPassed;
        if (passed >= HandPatients.Count) return;
        GlobalVariables.SavePassed(GameRuntime.Engine.Prefs);
        if (!IsAlive || !SceneObject.IsAlive) return;
        Child(passed, Video)?.SetActive(false);
        Child(passed, LockHolder)?.SetActive(false);
    }

    private SceneObject? Child(int card, string name) =>
        card >= 0 && card < listOfCharacters.Count ? listOfCharacters[card].Find(name) : null;
}
