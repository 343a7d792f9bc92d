/*
 * Handles choosing a prince and his backdrop, the burst of hearts, and the unlocks earned by
 * watching a video. Both unlock clicks take the same path: check that an ad is ready, register a
 * reward listener, then show the ad. The listeners call static methods with a captured engine, so
 * they need no live MenuManager: they store the unlock first and touch the screen only if the
 * matching scene is active. Prince unlocks go to Prefs, while item unlocks go to
 * GlobalVariables.unlockedItems, which OnCreated in the other half of the class reads to hide the
 * locks again.
 */
using System.Collections;
using System.Globalization;
using Tendwell.Engine;
using Tendwell.Game;
using TolvaneSDK;

namespace Dressup;

// The prince screen and the rewards won by video. A reward that lands after its screen has gone is still kept:
// a prince's unlock is saved for good, a wardrobe item stays unlocked for the app's run.
public partial class MenuManager
{
    public const string VideoTitle = "Video Reward";
    public const string VideoUnavailable = "Video ad is currently unavailable, please try again later";
    public const string PrincePlacement = "dressup_clickPrince", ItemPlacement = "dressup_unlockItem";
    public const string ItemHolderPath = "MainMenu/AnimationHolder/CategoryHolder";
    public const string ItemButtonsPath = "AnimationHolder/Image/ScrollView/CategoryHolder";

    /// <summary>
    /// Takes a zero-based prince, while the key counts from 1: PrinceKey(1) gives
    /// "dressup_prince2Unlocked". The invariant culture keeps the saved key the same on every
    /// device.
    /// </summary>
    public static string PrinceKey(int n) => "dressup_prince" + (n + 1).ToString(CultureInfo.InvariantCulture) + "Unlocked";

    public void ChangePrince(int number)
    {
        Log.Info("current prince=" + currentPrince + ", number=" + number);
        // The old prince goes off before the new one comes on, so choosing the current prince
        // again leaves him visible.
        setPriceActive(currentPrince, false);
        currentPrince = number;
        setPriceActive(number, true);
    }

    public void setPriceActive(int number, bool active)
    {
        // Any number outside 0 to 2 matches no prince, and the call does nothing.
        var prince = number switch { 0 => prince1, 1 => prince2, 2 => prince3, _ => null };
        prince?.SetActive(active);
    }

    public void ChangePrinceBG()
    {
        // Cycles 0, 1, 2 and back to 0. The index moves on even when the picture is missing or
        // PrinceBG is shorter, in which case the old backdrop stays.
        currentPrinceBG = currentPrinceBG < 2 ? currentPrinceBG + 1 : 0;
        if (SceneObject.Find("Panel/Bg/BgImage")?.GetComponent<Image>() is { } bg && currentPrinceBG < PrinceBG.Length)
            bg.Sprite = PrinceBG[currentPrinceBG];
    }

    public void ParticlesPrinceOn() => StartSequence(ParticklesOnOff());

    public IEnumerator ParticklesOnOff()
    {
        // The flag stays up for the whole burst, so further taps within those five seconds start
        // no second sequence whose Stop would overlap this one.
        if (particklesOn) yield break;
        var hearts = SceneObject.Find("HeartsParticles");
        var system = hearts?.GetComponent<ParticleSystem>();
        if (system == null) yield break;
        particklesOn = true;
        var images = hearts!.GetComponent<ImageHolderForParticles>()?.ImagesForParticle ?? Array.Empty<Sprite?>();
        var r = Engine.Random.Range(0, 4);
        // The draw is 0 to 3, whatever the number of images; a draw past the end keeps the
        // system's present sprite.
        if (r < images.Length) system.Sprite = images[r];
        system.Play();
        yield return Wait.Seconds(HeartsSeconds);
        system.Stop();
        particklesOn = false;
    }

    public bool isPrinceUnlocked(int n) => Prefs.HasKey(PrinceKey(n)) && Prefs.GetInt(PrinceKey(n)) == 1;

    public void setPrinceUnlocked(int n, bool unlocked)
    {
        Prefs.SetInt(PrinceKey(n), unlocked ? 1 : 0);
        Prefs.Save();
    }

    public void ClickedPrince(int nmb)
    {
        if (!AdsManager.Instance.IsRewardedAdReady()) { ShowPopUpMessage(VideoTitle, VideoUnavailable); return; }
        // Held in a local so the listener captures the engine and not this component, which may be
        // gone when the reward arrives.
        var engine = Engine;
        AdsManager.Instance.setVideoRewardedListener(() => PrinceRewarded(engine, nmb));
        AdsManager.Instance.ShowRewardedAd(PrincePlacement);
    }

    /// <summary>Saves prince 2's or 3's unlock; the badge goes where the prince screen still shows.</summary>
    public static void PrinceRewarded(GameEngine engine, int nmb)
    {
        // Here princes count from 1, so nmb 2 is saved under PrinceKey(1). Any other number saves
        // nothing.
        if (nmb is not (2 or 3)) return;
        engine.Prefs.SetInt(PrinceKey(nmb - 1), 1);
        engine.Prefs.Save();
        if (engine.Scenes.ActiveName != DressupScenes.BoySelection) return;
        var prince = engine.Find("Prince" + nmb.ToString(CultureInfo.InvariantCulture));
        if (prince is { Children.Count: > 0 }) prince.Children[0].SetActive(false);
    }

    public void UnlockItemClicked(string categoryAndItem)
    {
        if (!AdsManager.Instance.IsRewardedAdReady()) { ShowPopUpMessage(VideoTitle, VideoUnavailable); return; }
        var engine = Engine;
        AdsManager.Instance.setVideoRewardedListener(() => ItemRewarded(engine, categoryAndItem));
        AdsManager.Instance.ShowRewardedAd(ItemPlacement);
    }

    /// <summary>Keeps the item unlocked for the run; its lock goes where the wardrobe still shows.</summary>
    public static void ItemRewarded(GameEngine engine, string categoryAndItem)
    {
        // A malformed key is turned away before it is stored, so the set that OnCreated replays
        // gains no unreadable entries from here.
        if (ParseItemKey(categoryAndItem) is null) { engine.Log.Warn($"no wardrobe item '{categoryAndItem}' to unlock"); return; }
        GlobalVariables.unlockedItems.Add(categoryAndItem);
        if (engine.Scenes.ActiveName == DressupScenes.DressUp) ShowItemUnlocked(engine, categoryAndItem);
    }

    /// <summary>The category 0 to 6 and the item number of a key "category#item"; null for any other text.</summary>
    public static (int Category, int Item)? ParseItemKey(string? key)
    {
        if (key == null) return null;
        var parts = key.Split('#');
        // The category must be a single digit from 0 to 6: "5#12" gives (5, 12), while "7#1",
        // "05#1" and "5#1#2" give null.
        if (parts.Length != 2 || parts[0].Length != 1 || parts[0][0] is < '0' or > '6') return null;
        // NumberStyles.None accepts digits only, so a sign, a space or an empty item fails, as
        // does a number too large for an int.
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var item)) return null;
        return (parts[0][0] - '0', item);
    }

    /// <summary>Switches the item button's lock overlay off: child 1 on the bag and shoe tabs, child 0 on the others.</summary>
    private static void ShowItemUnlocked(GameEngine engine, string key)
    {
        if (ParseItemKey(key) is not var (category, item)) return;
        var holder = engine.Find(DressupScenes.CanvasName)?.Find(ItemHolderPath);
        // The category and item are used directly as child indexes, so both are checked against
        // the children present; a key with no matching button is skipped.
        if (holder == null || category >= holder.Children.Count) return;
        var buttons = holder.Children[category].Find(ItemButtonsPath);
        if (buttons == null || item >= buttons.Children.Count) return;
        var button = buttons.Children[item];
        var overlay = category >= 5 ? 1 : 0;
        if (overlay < button.Children.Count) button.Children[overlay].SetActive(false);
    }
}
