using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

public partial class TreatmentTool
{
    private bool Travels => goesToAppropriatePositionAndAnimate && !HasPrerequisite;

    /// <summary>The prerequisite has not finished this spot: it blinks, and this tool does nothing.</summary>
    private bool BlockedByPrerequisite(SceneObject spot)
    {
        if (!HasPrerequisite || CheckIfNeededItemIsFinishedForCurrentObject(spot)) return false;
        var a = itemThatNeedToBeDone!.anim;
        if (a != null && !a.GetCurrentState().IsName("ItemBlinking")) a.Play("ItemBlinking", 0, 0f);
        return true;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (Drag is not { isHoldingItem: true }) return;
        var spot = other.SceneObject;
        var i = targetItems.IndexOf(spot);
        if (i < 0) return;
        spot.SetAsLastSibling();
        if (BlockedByPrerequisite(spot)) return;
        activeSceneObject = spot;
        if (itemParticlePlayWhenOverItem && !itemsDone[i]) ToolParticle()?.Play();
        var letGo = DropsWhereLetGo && (itemsDone[i] ? OpensAgain(i) : justDragToAppropriatePlace && DressingAllows());
        if (letGo)
        {
            if (!_letGoOver.Contains(spot)) _letGoOver.Add(spot);
            if (!itemsDone[i] && AnimatesOverSpot) TreatmentLevel.PlayState(anim, animationName);
            return;
        }
        if (!itemsDone[i] && justDragToAppropriatePlace && DressingAllows()) Drop(spot, i);
        TouchAgain(i);
    }

    // A tool that opens a panel game or a pop-up tray for one spot opens it for the spot it is let go over, not the
    // first it passes on the way, be that spot still to do or one done whose pop-up opens again.
    private bool DropsWhereLetGo => (opensPanel && itemPanel != null) || (opensPopup && !Travels);
    private readonly List<SceneObject> _letGoOver = new();

    /// <summary>The tool was let go over spots it opens its pop-up or panel game for: the one nearest its middle opens.</summary>
    private bool DropWhereLetGo()
    {
        SceneObject? spot = null;
        var best = float.MaxValue;
        var at = Middle(SceneObject);
        foreach (var s in _letGoOver)
        {
            if (!s.IsAlive || !targetItems.Contains(s)) continue;
            var d = System.Numerics.Vector2.DistanceSquared(Middle(s), at);
            if (d < best) (spot, best) = (s, d);
        }
        _letGoOver.Clear();
        if (spot == null) return false;
        var i = targetItems.IndexOf(spot);
        activeSceneObject = spot;
        if (!itemsDone[i]) Drop(spot, i);
        else if (OpensAgain(i)) OpenAgain(i);
        else return false;
        return true;
    }

    /// <summary>Where an object is for the physics: its collider's middle, or its place.</summary>
    private static System.Numerics.Vector2 Middle(SceneObject o) =>
        o.GetComponent<Collider2D>() is { } c ? c.Bounds.Center : new(o.Transform.Position.X, o.Transform.Position.Y);

    /// <summary>Once let go with its pop-up or panel open, the tray rests at once, as it did while the tool was still held.</summary>
    private void RestTrayUnderOpenPanel()
    {
        if (itemPopup is { ActiveInHierarchy: true } || itemPanel is { ActiveInHierarchy: true } || popupItems.Any(p => p is { ActiveInHierarchy: true }))
            TrayDragging.FreezeAround(SceneObject, Level);
    }

    /// <summary>A dressing tool (tools without a prerequisite) works only once the tools it waits for are done.</summary>
    protected bool DressingAllows() =>
        HasPrerequisite || GetComponent<IDressingTool>() is not { } dressing || dressing.CheckIfLastTwoItemsAreFinished();

    private void Drop(SceneObject spot, int i)
    {
        Dropped(spot);
        var arrivals = Arrivals().ToArray();
        if (arrivals.All(a => a.BooksSpot(this))) itemsDone[i] = true;
        foreach (var m in indicatorImagesObjects) m.SetActive(false);
        foreach (var a in arrivals) a.Land(this, spot, i);
        if (AnimatesOverSpot) TreatmentLevel.PlayState(anim, animationName);
        var dressesSpot = !arrivals.Any(a => a.LeavesSpotToPopUp);
        if (needSpriteSetAndAnimationPlay && dressesSpot) SetSpriteForImageHolderAndPlayAnimation();
        foreach (var a in arrivals) a.Use(this, spot, dressesSpot);
        var popupFree = itemPopup != null ? !itemPopup.ActiveInHierarchy : itemPanel == null || !itemPanel.ActiveInHierarchy;
        if (CheckIfAllItemsAreFinished() && popupFree) FinishTool();
        if (!HasPrerequisite && GetComponent<IDressingTool>() != null) Drag!.ReleaseItem();
        OnTargetSound();
    }

    /// <summary>The tool plays its working state while over a spot; a travelling tool plays it once it gets there.</summary>
    private bool AnimatesOverSpot => itemAnimatedWhenOverItem && !Travels;

    /// <summary>A drop onto a spot already done: a tool that only opens its pop-up opens it again (a mini-game's does not).</summary>
    private void TouchAgain(int i)
    {
        if (OpensAgain(i)) OpenAgain(i);
        else if (!itemsDone[i] && AnimatesOverSpot) TreatmentLevel.PlayState(anim, animationName);
    }

    private bool OpensAgain(int i) => itemsDone[i] && justDragToAppropriatePlace && justOpensPopup && !thisItemOpensMiniGame;

    private void OpenAgain(int i)
    {
        Drag!.ReleaseItem();
        if (PopUpFor(i) is { } popup) ShowPopUp(popup);
        StartSequence(DisableMovementForAllItemsAfterTime(0.4f));
        buttonsHolder?.SetActive(true);
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (Drag is not { isHoldingItem: true } || justDragToAppropriatePlace) return;
        if (rub && !RubbedThisFrame()) return;
        var spot = other.SceneObject;
        var i = targetItems.IndexOf(spot);
        if (i < 0 || BlockedByPrerequisite(spot) || itemsDone[i]) return;
        Work(i, Time.DeltaTime);
    }

    private void Work(int i, float dt)
    {
        var step = itemsProgressSpeed * dt;
        progressTimeByItem[i] -= step;
        var picture = i < fadeoutImages.Count ? fadeoutImages[i] : null;
        if (picture != null) foreach (var wear in Wears()) wear.Wear(picture, step / progressTime);
        if (progressTimeByItem[i] > 0f) { OnTargetSound(); return; }
        SpotFinished(i, picture);
        if (CheckIfAllItemsAreFinished()) FinishTool();
    }

    private void SpotFinished(int i, IPaintable? picture)
    {
        itemsDone[i] = true;
        if (i < indicatorImagesObjects.Count) indicatorImagesObjects[i].SetActive(false);
        if (RestsWhenSpotDone) PlayRest();
        if (picture != null) foreach (var wear in Wears()) wear.Finish(picture);
        if (playFinishedItemUsingParticle) SpotDoneParticle(targetItems[i]);
        if (soundNeedsToPlayWhenOnTarget) Sounds.Stop(soundName);
        if (hideTargetGraphics) targetItems[i].Find("AnimationHolder")?.SetActive(false);
        if (itemParticlePlayWhenOverItem) ToolParticle()?.Stop();
    }

    private void SpotDoneParticle(SceneObject spot)
    {
        Sounds.Play("SmallParticle");
        SpotParticle(spot)?.Play();
    }

    private void OnTargetSound()
    {
        if (soundNeedsToPlayWhenOnTarget && Sounds.SoundOn && !Sounds.IsPlaying(soundName))
            Sounds.Play(soundName);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (!targetItems.Contains(other.SceneObject)) return;
        _letGoOver.Remove(other.SceneObject);
        if (AnimatesOverSpot) { if (RestsOnLeave) PlayRest(); activeSceneObject = null; }
        if (HasPrerequisite) itemThatNeedToBeDone!.PlayRest();
        if (soundNeedsToPlayWhenOnTarget && Sounds.IsPlaying(soundName)) Sounds.Stop(soundName);
        if (itemParticlePlayWhenOverItem) ToolParticle()?.Stop();
    }

    /// <summary>All spots are done: the done mark shows and the tool counts once for the phase on screen.</summary>
    protected void FinishTool()
    {
        StopHoldingItem();
        PlayDoneMark();
        if (!subItem)
        {
            Level?.ActivateWaterInMouth();
            CountTool(this);
            return;
        }
        if (!CheckIfAllSubitemsAreDone() || parentItem?.GetComponent<TreatmentTool>() is not { } parent) return;
        if (subItemIndex >= 0 && subItemIndex < parent.itemsDone.Count)
        {
            parent.itemsDone[subItemIndex] = true;
            parent.SpotBookedByPanel(subItemIndex);
        }
        if (!parent.CheckIfAllItemsAreFinished()) return;
        parent.PlayDoneMark();
        CountTool(parent);
    }

    /// <summary>The tools of this tool's panel have finished its spot <paramref name="i"/>; the reference shows nothing until the tool is done.</summary>
    protected virtual void SpotBookedByPanel(int i) { }

    public virtual void PlayDoneMark() => TreatmentLevel.PlayState(finishedUsingItemMarkHolder?.GetComponent<Animator>(), "ItemDoneAnimation");

    public bool CheckIfAllSubitemsAreDone()
    {
        if (parentItem?.GetComponent<TreatmentTool>() is { } parent && parent.activeSceneObject != null)
            subItemIndex = parent.targetItems.IndexOf(parent.activeSceneObject);
        var siblings = SceneObject.Parent?.Children ?? [SceneObject];
        if (siblings.Any(s => s.GetComponent<TreatmentTool>() is { } h && !h.CheckIfAllItemsAreFinished())) return false;
        Sounds.Play("BigParticle");
        Level?.PlaySuccessParticle();
        var button = SceneObject.Parent?.Parent?.Find("Button");
        if (button is { Children.Count: > 0 }) button.Children[0].SetActive(true);
        return true;
    }
}
