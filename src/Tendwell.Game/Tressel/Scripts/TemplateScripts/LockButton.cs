using Tendwell.Engine;
using TolvaneSDK;

namespace Tressel;

/// <summary>
/// A lock overlay on a button: the button takes no click until a rewarded video is watched. A level's unlock is
/// saved as "Tressel_levellocked" + the level at 0; a dress-up item's is not saved.
/// </summary>
public class LockButton : Component
{
    public const string LevelLockedKey = "Tressel_levellocked";

    protected override void OnStart()
    {
        if (ParentButton is { } button) button.Interactable = false;
    }

    private Button? ParentButton => SceneObject.Parent?.GetComponent<Button>();

    public void UnlockLevelItem(string level)
    {
        var prefs = Prefs;
        Unlock("VIDEO ad NOT READY", "pony_unlockCharacter", () =>
        {
            prefs.SetInt(LevelLockedKey + level, 0);
            prefs.Save();
        });
    }

    public void UnlockDressUpItem() => Unlock("VIDEO NOT READY", "pony_unlockdressupItem", null);

    private void Unlock(string notReadyTitle, string placement, Action? saved)
    {
        var ads = AdsManager.Instance;
        if (!ads.IsRewardedAdReady())
        {
            Engine.Find("Canvas")?.GetComponent<MenuManager>()?.ShowPopUpMessage(notReadyTitle, "PLEASE TRY AGAIN LATER");
            return;
        }
        ads.setVideoRewardedListener(() =>
        {
            // The reward may land after the screen has gone: the saved unlock still counts.
            saved?.Invoke();
            if (!IsAlive) return;
            if (ParentButton is { } button) button.Interactable = true;
            SceneObject.SetActive(false);
        });
        ads.ShowRewardedAd(placement);
    }
}
