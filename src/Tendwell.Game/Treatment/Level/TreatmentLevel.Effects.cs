using System.Collections;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

public partial class TreatmentLevel
{
    private SceneObject? _dragTakenBy;

    /// <summary>Plays a state from its start on layer 0 when the animator is there.</summary>
    public static void PlayState(Animator? animator, string state) => animator?.Play(state, 0, 0f);

    public void PlayCharacter(string state) => PlayState(characterAnimator, FaceState(state));

    /// <summary>The patient animator's state for one of the framework's faces; a game whose patient names its states otherwise maps them.</summary>
    protected virtual string FaceState(string face) => face;

    public void PlaySuccessParticle() => successParticleHolder?.GetComponent<ParticleSystem>()?.Play();

    public void ActivateWaterInMouth()
    {
        if (waterInMouth?.GetComponent<BoxCollider2D>() is not { Enabled: false } box) return;
        if (waterInMouth.Children.Count > 0) PlayState(waterInMouth.Children[0].GetComponent<Animator>(), "WaterFill");
        box.Enabled = true;
    }

    public void DeactivateInnerItemsMovement() => SetInnerItemsMovement(false);

    public void ActivateInnerItemsMovement() => SetInnerItemsMovement(true);

    private void SetInnerItemsMovement(bool on)
    {
        if (innerItemsHolder == null) return;
        foreach (var child in innerItemsHolder.Children)
            if (child.GetComponent<ToolDrag>() is { } drag && !(on && child.GetComponent<IVideoLock>() != null)) drag.Enabled = on;
    }

    public void DeactivateOuterItemsMovement()
    {
        foreach (var o in outerItems)
            if (o.GetComponent<ToolDrag>() is { } drag) drag.Enabled = false;
    }

    public void PlayClockAnimation() => StartSequence(PlayClockAnimationSequence());

    public IEnumerator PlayClockAnimationSequence()
    {
        Sounds.Play("SmallClockSound");
        clockAnimationHolder?.SetActive(true);
        if (clockAnimationHolder is { Children.Count: > 0 } c) PlayState(c.Children[0].GetComponent<Animator>(), "SmallClockActive");
        yield return Wait.Seconds(3.9f);
        clockAnimationHolder?.SetActive(false);
    }

    public void OpenSettings() => PlaySettings("OpenSettings");

    public void CloseSettings() => PlaySettings("CloseSettings");

    private void PlaySettings(string state)
    {
        if (settingsButtonHolder is not { Children.Count: > 0 } h || h.Children[0].GetComponent<Animator>() is not { } a) return;
        if (a.GetCurrentState().NormalizedTime > 1f) PlayState(a, state);
    }

    public void ToggleTurnHandButton()
    {
        if (handAnimator != null)
        {
            var now = handAnimator.GetCurrentState();
            if (now.IsName("FrontToBackTurn")) PlayState(handAnimator, "BackToFrontTurn");
            else if (now.IsName("BackToFrontTurn")) PlayState(handAnimator, "FrontToBackTurn");
        }
        PlayCharacter("CharacterClothes");
    }

    public void ShowVideoRewardPopup()
    {
        if (showVideoRewardPopup != null) OpenPopUp(showVideoRewardPopup);
    }

    /// <summary>Opens a pop-up or panel that takes dragging from the tray; closing it gives dragging back.</summary>
    public void OpenPopUp(SceneObject popup)
    {
        _dragTakenBy = popup;
        LevelMenu.ShowPopUpMenu(Engine, popup);
    }

    /// <summary>Dragging back to every tray tool, outer tool and side tool (not to tools still locked by video).</summary>
    public void GiveDraggingBack()
    {
        foreach (var o in TrayAndOuterTools())
            if (o.GetComponent<ToolDrag>() is { } drag) { drag.Enabled = true; drag.returningToStartPosition = true; }
        if (sidetoolsHolder != null)
            foreach (var o in sidetoolsHolder.Children)
                if (o.GetComponent<ToolDrag>() is { } drag) drag.Enabled = true;
    }

    /// <summary>Tools whose dragging the tray switches as one.</summary>
    protected IEnumerable<SceneObject> TrayAndOuterTools() =>
        (innerItemsHolder?.Children ?? []).Where(o => o.GetComponent<IVideoLock>() == null).Concat(outerItems).Where(o => o.IsAlive);

    protected override void OnFrame()
    {
        ShowHomeUnlessAToolIsHeld();
        // However a pop-up was closed (its choice, its close button, the back key), the tray can be used again.
        if (_dragTakenBy == null || _dragTakenBy is { IsAlive: true, ActiveInHierarchy: true }) return;
        _dragTakenBy = null;
        GiveDraggingBack();
    }

    /// <summary>
    /// The home button's bar follows the state, whatever a tool, panel or the level's end did to it: hidden only
    /// while a tool is in the child's hand, so a drag never lands on it. A tool that keeps its place on its spot
    /// (waiting for taps, working there) is not in the hand: Home stays the way out meanwhile.
    /// </summary>
    private void ShowHomeUnlessAToolIsHeld()
    {
        if (homeButton?.Parent is not { IsAlive: true } bar) return;
        var show = !IsAnyToolHeld();
        if (bar.ActiveSelf != show) bar.SetActive(show);
    }

    private bool IsAnyToolHeld()
    {
        if (IsHeldAmong(innerItemsHolder) || IsHeldAmong(sidetoolsHolder)) return true;
        foreach (var o in outerItems)
            if (o.IsAlive && InHand(o)) return true;
        return false;
    }

    /// <summary>A tool in the child's hand: held and not settled on a spot.</summary>
    internal static bool InHand(SceneObject o) =>
        o.GetComponent<ToolDrag>() is { isHoldingItem: true } && o.GetComponent<ITreatmentTool>() is not { KeepsPlaceOnRelease: true };

    private static bool IsHeldAmong(SceneObject? holder)
    {
        if (holder is not { IsAlive: true }) return false;
        // Indexed: a foreach over the read-only list would allocate its enumerator every frame.
        var children = holder.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is { ActiveInHierarchy: true } o && InHand(o)) return true;
        return false;
    }
}
