/*
 * Turns a tap on a patient card into a rewarded-video offer, a pop-up or the start of the level.
 * SelectCharacter picks the path; the last one stores the index in GlobalVariables and leaves the
 * scene change to SelectCharacterSequence. A reward only unlocks the card, so playing it takes
 * another tap.
 */
using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Treatment;
using TolvaneSDK;

namespace Foot;

/// <summary>
/// The foot game's patient carousel: a tap looks at the centred card's own lock first, and only an open centred
/// card can be chosen. Children named "Native" are no cards.
/// </summary>
public class SnapScrollController : TrayCarousel
{
    public const string RewardPlacement = "foot_unlockCharacter";

    public SceneObject? soundButton;

    protected override TrayGame Game => FootGame.Value;

    protected override bool IsCard(SceneObject child) => !child.Name.Contains("Native", StringComparison.Ordinal);

    private MenuManager? Menu => Engine.Find("Canvas")?.GetComponent<MenuManager>();

    public void SelectCharacter(int index)
    {
        // An out-of-range currentCharacter gives null, which passes the lock test and stops at the
        // index check below.
        var centred = currentCharacter >= 0 && currentCharacter < listOfCharacters.Count ? listOfCharacters[currentCharacter] : null;
        // Tapping card 3 while locked card 2 is centred offers the video for card 2.
        if (centred?.GetComponent<CharacterLock>() is { isLocked: true } cardLock)
        {
            var ads = AdsManager.Instance;
            if (ads.IsRewardedAdReady())
            {
                // Bound to this card, so scrolling during the video cannot unlock another.
                ads.setVideoRewardedListener(cardLock.UnlockCharacter);
                ads.ShowRewardedAd(RewardPlacement);
            }
            else if (Menu is { disabledObjects.Length: > 0 } menu) menu.ShowPopUpMenu(menu.disabledObjects[0]);
            return;
        }
        if (index != currentCharacter || centred == null) return;
        SoundManager.PlaySound("CharacterSelected");
        GlobalVariables.selectedCharacterIndex = index;
        var m = Menu;
        m?.SetCurtainBlocking(true);
        centred.GetComponent<Animator>()?.Play("CharacterSelected", 0, 0f);
        StartSequence(SelectCharacterSequence(m));
        StatManager.Instance.LogSelectLevel(FootGame.Id, index);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
    }

    private static IEnumerator SelectCharacterSequence(MenuManager? menu)
    {
        // Leaves the card's animation 1.2 seconds before the scene changes.
        yield return Wait.Seconds(1.2f);
        GlobalVariables.playLoadingDepart = true;
        menu?.LoadSceneWithLoading(FootScenes.Level);
    }
}
