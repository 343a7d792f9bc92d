using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The lock of a tray tool that a rewarded video opens. While locked the tool's behaviour and dragging are off
/// and the lock picture shows; the unlock is saved under "Tool" + <see cref="toolIndex"/> and the lock goes away.
/// </summary>
public class VideoLockedTool : Component, IVideoLock
{
    public const string UnlockedValue = "Raspakovka";
    public const string VideoPlacement = "dentist_videoItem";
    private const float PressPause = 1.4f;

    public int toolIndex;
    public bool canClickOnVideoItem = true;
    public SceneObject? videoItemLockedImage;

    /// <summary>The tool is still locked (the component itself goes at the end of the frame of its unlock).</summary>
    public bool IsLocked { get; private set; } = true;

    public virtual string SavedKey => "Tool" + toolIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The tool was unlocked in an earlier run.</summary>
    public bool UnlockedBefore => Prefs.GetString(SavedKey, "").Contains(UnlockedValue, StringComparison.Ordinal);

    protected override void OnCreated()
    {
        canClickOnVideoItem = true;
        SetToolOn(false);
        videoItemLockedImage?.SetActive(true);
    }

    /// <summary>The tool's behaviour (its treatment tool, else its other tool kind) and its dragging.</summary>
    private void SetToolOn(bool on)
    {
        var behaviour = (Component?)GetComponent<TreatmentTool>()
            ?? SceneObject.Components.FirstOrDefault(c => c is ITreatmentTool && c is not VideoLockedTool);
        if (behaviour != null) behaviour.Enabled = on;
        if (GetComponent<ToolDrag>() is { } drag) drag.Enabled = on;
    }

    protected override void OnPress()
    {
        if (!IsLocked || !canClickOnVideoItem) return;
        StartSequence(ClickOnVideoItemDelay());
    }

    public IEnumerator ClickOnVideoItemDelay()
    {
        canClickOnVideoItem = false;
        OfferUnlock();
        yield return Wait.Seconds(PressPause);
        canClickOnVideoItem = true;
    }

    public void UnlockVideoItem()
    {
        if (!IsLocked || !IsAlive) return;
        IsLocked = false;
        videoItemLockedImage?.SetActive(false);
        SetToolOn(true);
        TreatmentLevel.ShowSpots(SceneObject, true);
        Prefs.SetString(SavedKey, UnlockedValue);
        Prefs.Save();
        Destroy(this);
    }

    /// <summary>A press on the locked tool: the rewarded video when one is ready; with none the press offers nothing.</summary>
    protected virtual void OfferUnlock()
    {
        if (!AdsManager.Instance.IsRewardedAdReady()) return;
        AdsManager.Instance.setVideoRewardedListener(UnlockVideoItem);
        AdsManager.Instance.ShowRewardedAd(VideoPlacement);
    }
}
