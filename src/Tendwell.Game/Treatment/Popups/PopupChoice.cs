using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Treatment;

/// <summary>
/// One choice of a tool's pop-up, by its object's name: "Color", "Sticker", "Thermomether" or a picture choice
/// ("Braces" has one rule of its own). A locked choice offers a rewarded video that unlocks it for good.
/// </summary>
public abstract class PopupChoice : Component
{
    /// <summary>The running level's controller: each game names its own.</summary>
    protected abstract TreatmentLevel? Level { get; }

    public const string LockPictureName = "PlasterBGWatchVideo";
    public const string VideoPlacement = "dentist_popupitem";

    public SceneObject? itemForThisPopup;
    public Sprite? popupItemSprite;
    public Sprite? popupItemSprite2;
    public Color popupItemColor = Color.White;
    public bool needsWaitTime;
    public float timeWait;
    public bool locked;
    public int lockIndex;
    public string popupItemSound = "";
    public SceneObject? popup;

    /// <summary>The saved text of an unlocked choice's entry in the unlock list.</summary>
    public static string LockMarker(int lockIndex) => (lockIndex * 7 + 3).ToString(CultureInfo.InvariantCulture);

    private IPaintable? LockPicture => SceneObject.Find(LockPictureName)?.GetComponent<IPaintable>();

    protected override void OnCreated()
    {
        if (locked && UnlockedBefore()) locked = false;
        ShowLock(locked);
    }

    private void ShowLock(bool on)
    {
        if (LockPicture is Component c) c.Enabled = on;
    }

    public virtual void PopupItemClicked()
    {
        if (locked)
        {
            OfferUnlock();
            return;
        }
        switch (Name)
        {
            case "Color": ApplyColor(); break;
            case "Sticker":
                if (DecoratingTool?.stickerImageHolder is { } sticker) sticker.Sprite = popupItemSprite;
                break;
            case "Thermomether": break;
            default: ApplyPicture(); break;
        }
        if (popup != null) LevelMenu.ClosePopUpMenu(Engine, popup);
    }

    private DecoratingTool? DecoratingTool => itemForThisPopup?.GetComponent<DecoratingTool>();

    private void ApplyColor()
    {
        if (DecoratingTool is not { } tool) return;
        if (tool.stickerImageHolder != null) tool.stickerImageHolder.Color = popupItemColor;
        tool.toothColor = popupItemColor;
    }

    private void ApplyPicture()
    {
        if (itemForThisPopup?.GetComponent<TreatmentTool>() is not { } hold || itemForThisPopup.GetComponent<ToolDrag>() is not { } drag) return;
        OnPictureChosen(hold);
        if (hold.needSpriteSetAndAnimationPlay && (!drag.selectorType || Name == "Braces"))
        {
            SetPictures(hold);
            TurnTeeth();
            hold.SetSpriteForImageHolderAndPlayAnimation();
        }
        if (!drag.selectorType && needsWaitTime)
        {
            OnTimedUseStarted(hold);
            hold.WaitForItemToFinishWorking(timeWait);
        }
        else
        {
            // The tool counts once however often its pop-up is used.
            if (hold.CheckIfAllItemsAreFinished() && Level is { } level && level.CountTask(hold)) hold.PlayDoneMark();
            hold.EnableMovementForAllItems();
        }
        if (!drag.selectorType) return;
        SetPictures(hold);
        drag.selectedSprite = popupItemSprite;
        if (drag.selectorImage != null) drag.selectorImage.Sprite = popupItemSprite;
    }

    private void SetPictures(TreatmentTool hold)
    {
        hold.spriteThatNeedsToBeSet = popupItemSprite;
        if (popupItemSprite2 != null) hold.spriteThatNeedsToBeSet2 = popupItemSprite2;
    }

    /// <summary>The left tooth of each row faces front, the right one is its mirror.</summary>
    private void TurnTeeth()
    {
        foreach (var row in new[] { "TeethLowerRowHolder", "TeethUpperRowHolder" })
        {
            if (Engine.Find(row) is not { } holder) continue;
            if (holder.Find("TeethUpLeft1") is { } left) left.Transform.LocalEulerAngles = Vector3.Zero;
            if (holder.Find("TeethUpRight1") is { } right) right.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        }
    }

    /// <summary>The reward of this choice's video: the choice unlocks and stays unlocked; the next press applies it.</summary>
    public void UnlockItem()
    {
        locked = false;
        if (SceneObject.IsAlive) ShowLock(false);
        SaveUnlock();
    }

    /// <summary>Keeps the unlock for later runs, as the game saves it.</summary>
    protected abstract void SaveUnlock();

    /// <summary>An earlier run unlocked this choice.</summary>
    protected abstract bool UnlockedBefore();

    /// <summary>A press on a locked choice: the rewarded video, when one is ready (with none the press offers nothing).</summary>
    protected virtual void OfferUnlock()
    {
        if (!AdsManager.Instance.IsRewardedAdReady()) return;
        AdsManager.Instance.setVideoRewardedListener(UnlockItem);
        AdsManager.Instance.ShowRewardedAd(VideoPlacement);
    }

    /// <summary>A choice that works a while on its spot has begun (a read-out may show what it measures).</summary>
    protected virtual void OnTimedUseStarted(TreatmentTool hold) { }

    /// <summary>A picture choice is applied to its tool (before its pictures, wait or count).</summary>
    protected virtual void OnPictureChosen(TreatmentTool hold) { }
}
