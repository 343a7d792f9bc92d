using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

public partial class TreatmentTool
{
    /// <summary>Puts the tool's pictures on the active spot and plays the spot's active state.</summary>
    public void SetSpriteForImageHolderAndPlayAnimation()
    {
        if (WorkedSpot is not { } spot) return;
        if (spot.GetComponent<TargetSpot>() is { } target)
        {
            if (spriteThatNeedsToBeSet != null && target.imageHolderForAnimatedSprite != null) target.imageHolderForAnimatedSprite.Sprite = spriteThatNeedsToBeSet;
            if (spriteThatNeedsToBeSet2 != null && target.imageHolderForAnimatedSprite2 != null) target.imageHolderForAnimatedSprite2.Sprite = spriteThatNeedsToBeSet2;
        }
        Log.Info($"sprite set on {spot.Name}");
        TreatmentLevel.PlayState(spot.Find("AnimationHolder")?.GetComponent<Animator>(), spot.Name + "Active");
        if (spot.Name is "RottenTooth1" or "RottenTooth2" && spot.Children.Count > 0) StartSequence(OverrideSorting(spot.Children[0]));
    }

    public void WaitForItemToFinishWorking(float time) => StartSequence(WaitForItemToFinish(time));

    public IEnumerator WaitForItemToFinish(float time)
    {
        // The spot is the one dropped on now: a second drop during the wait must not take this wait's spot.
        var spot = WorkedSpot;
        buttonsHolder?.SetActive(false);
        yield return TimedUseWait(time);
        var i = spot != null ? targetItems.IndexOf(spot) : -1;
        if (needsWaitTime)
        {
            if (i >= 0) itemsDone[i] = true;
            alreadyWaiting = false;
            // A tool that stayed on its spot gave off its effect there until now.
            if (itemParticlePlayWhenOverItem) ToolParticle()?.Stop();
        }
        if (ShowsClockAfterWait && PlayClock()) yield return Wait.Seconds(3.9f);
        if (graphicsDissappearWhenTargetReached)
        {
            if (GetComponent<CanvasGroup>() is { } g) g.Alpha = 1f;
            Drag!.returnToStartPosition = true;
        }
        if (Wears().Length > 0 && i >= 0 && i < fadeoutImages.Count && fadeoutImages[i] is Component pic) pic.Enabled = false;
        var allDone = CheckIfAllItemsAreFinished();
        if (allDone) TimedUseDone();
        foreach (var look in HeldLooks()) look.UseEnded(this);
        if (playFinishedItemUsingParticle && spot != null) SpotDoneParticle(spot);
        if (hideTargetGraphics) spot?.Find("AnimationHolder")?.SetActive(false);
        if (allDone && !graphicsDissappearWhenTargetReached) yield return Wait.Seconds(0.7f);
        if (thisItemMakesCharacterSad && !PatientTreated) PlayPatient("CharacterIdle");
        buttonsHolder?.SetActive(true);
        // The use is over: a tool that stayed on its spot goes home with the others' dragging.
        _staysOnSpot = false;
        EnableMovementForAllItems();
    }

    /// <summary>The end of a timed use that finished the tool's last spot: its done mark and its count.</summary>
    protected virtual void TimedUseDone()
    {
        Level?.ActivateWaterInMouth();
        StopHoldingItem();
        PlayDoneMark();
        CountTool(this);
    }

    /// <summary>The small clock shows after the wait: the reference shows it for a timed tool only.</summary>
    protected virtual bool ShowsClockAfterWait => needsWaitTime && needsToShowClockAnimation;

    /// <summary>Starts the level's small clock; false when there is none to wait for.</summary>
    protected virtual bool PlayClock()
    {
        if (Level == null) return false;
        Level.PlayClockAnimation();
        return true;
    }

    /// <summary>
    /// A timed drop that keeps the tool on its spot: it stops following the finger and settles over the spot for
    /// the whole use, whether the finger stays down or not (the tray's dragging is frozen meanwhile, so a finger
    /// lifted then is never heard by the drag).
    /// </summary>
    private void StayOnSpot()
    {
        Drag!.isHoldingItem = false;
        Drag.returningToStartPosition = false;
        _staysOnSpot = true;
        if (activeSceneObject is { } spot) StartSequence(SettleOver(spot));
    }

    private bool _staysOnSpot;

    /// <summary>While it stays on its spot a release leaves the tool there.</summary>
    public virtual bool KeepsPlaceOnRelease => _staysOnSpot;

    private IEnumerator SettleOver(SceneObject spot)
    {
        const float settle = 0.2f;
        var from = Transform.LocalPosition;
        var goal = TravelGoal(spot);
        var to = new Vector3(goal.X, goal.Y, from.Z);
        for (var t = 0f; t < settle; t += Time.DeltaTime)
        {
            if (!_staysOnSpot) yield break;
            Transform.LocalPosition = Vector3.Lerp(from, to, t / settle);
            yield return null;
        }
        if (_staysOnSpot) Transform.LocalPosition = to;
    }

    public void GoToPositionAndAnimate(SceneObject target) => StartSequence(GoToPositionAndAnimateSequence(target));

    public IEnumerator GoToPositionAndAnimateSequence(SceneObject target)
    {
        var drag = Drag!;
        buttonsHolder?.SetActive(false);
        StartSequence(DisableMovementForAllItemsAfterTime(0f));
        drag.returnToStartPosition = false;
        drag.isHoldingItem = true;
        var goal = TravelGoal(target);
        while (MathF.Abs(Transform.LocalPosition.X - goal.X) > 10f && MathF.Abs(Transform.LocalPosition.Y - goal.Y) > 10f)
        {
            Transform.LocalPosition = MathX.MoveTowards(Transform.LocalPosition, goal, 1600f);
            yield return Wait.Seconds(0.02f);
        }
        Transform.LocalPosition = goal;
        Level?.DeactivateInnerItemsMovement();
        if (itemAnimatedWhenOverItem) TreatmentLevel.PlayState(anim, animationName);
        yield return Wait.Seconds(2f);
        PlayRest();
        drag.isHoldingItem = false;
        drag.returnToStartPosition = true;
        for (var i = 0; i < indicatorImagesObjects.Count; i++) if (!itemsDone[i]) indicatorImagesObjects[i].SetActive(false);
        // The tray is unlocked first, so the pop-up's lock (landing next frame) holds while the pop-up is open.
        EnableMovementForAllItems();
        // The finger lifted during the flight was not heard by the frozen tray: the tool is let go here.
        CalmPatient();
        if (opensPopup && itemPopup != null)
        {
            ShowPopUp(itemPopup);
            StartSequence(DisableMovementForAllItemsAfterTime(0f));
            if (justOpensPopup) buttonsHolder?.SetActive(true);
        }
    }

    /// <summary>
    /// Where a travelling tool goes, in its parent's space: onto the spot as seen on screen. The spots and the tray
    /// have different parents here, so the spot's world place is brought into the tray's space.
    /// </summary>
    protected Vector3 TravelGoal(SceneObject target)
    {
        var local = SceneObject.Parent is { } parent ? parent.Transform.InverseTransformPoint(target.Transform.Position) : target.Transform.Position;
        return new Vector3(local.X, local.Y, 0);
    }

    public IEnumerator DisableMovementForAllItemsAfterTime(float time)
    {
        var unlocks = _unlocks;
        yield return Wait.Seconds(time);
        if (UnlockCancelsPendingLocks && unlocks != _unlocks) yield break;
        TrayDragging.FreezeAround(SceneObject, Level);
    }

    // Unlocks of the tray seen by this tool; a lock started before one of them has been cancelled.
    private int _unlocks;

    public void EnableMovementForAllItems()
    {
        foreach (var o in SceneObject.Parent?.Children ?? [SceneObject])
            if (o.GetComponent<TreatmentTool>() is { } tool) tool._unlocks++;
        foreach (var o in SceneObject.Parent?.Children ?? [SceneObject])
            if (!IsVideoLocked(o)) TrayDragging.Set(o, true, home: true);
        foreach (var o in Level?.outerItems ?? []) TrayDragging.Set(o, true, home: true);
        foreach (var o in Level?.sidetoolsHolder?.Children ?? []) TrayDragging.Set(o, true);
    }

    /// <summary>A tool still locked by a video keeps its dragging as it is.</summary>
    protected bool IsVideoLocked(SceneObject tool) => tool.GetComponent<IVideoLock>() != null;

    public IEnumerator OverrideSorting(SceneObject holder)
    {
        var canvas = holder.GetComponent<Canvas>() ?? holder.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 10;
        yield return Wait.Seconds(2f);
        canvas.SortingOrder = 0;
        canvas.OverrideSorting = false;
        Destroy(canvas);
    }
}
