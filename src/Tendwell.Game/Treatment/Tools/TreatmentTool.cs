using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A treatment tool: dragged onto its randomly drawn target spots and held, rubbed or dropped there until each
/// spot is done; then it shows its done mark and counts one task of the phase on screen. A sub-tool in a panel
/// counts for one spot of the tool that opened the panel.
/// </summary>
/// <remarks>
/// The base coordinates; what each authored mode does is a small collaborator its flags choose, read at each use:
/// the held looks (<c>HeldLooks</c>: particle, held animation, additional item, swapped pictures), the arrivals of a
/// drop tool (<c>Arrivals</c>: pop-up, the flight before a pop-up, panel, then the use: at once, timed from home or
/// timed on the spot) and the wear of a spot's picture (<c>Wears</c>: fade, shrink).
/// The hooks a game overrides, in the order they are called:
/// set-up: <see cref="DrawsOwnSpots"/>, <see cref="KeepsCandidatesUndrawn"/>, then on the first frame <see cref="HandOverSpots"/>;
/// press: <see cref="PatientTreated"/>, <see cref="GrabFace"/>, <see cref="PlayPatient"/>;
/// arrival on a spot: <see cref="Dropped"/>, then the arrivals land (a pop-up: <see cref="LetGoForPopup"/>,
/// <see cref="ShowPopUp"/>; a panel: <see cref="ShowPopUp"/>), the working state and the spot's pictures
/// (<see cref="WorkedSpot"/>), then the use (timed: <see cref="TimedUseStartsOnDrop"/>), and <see cref="CountTool"/>
/// if that finished the tool; while over it <see cref="RubbedThisFrame"/> (rubbing tools),
/// <see cref="RestsWhenSpotDone"/> when the spot is done, <see cref="RestsOnLeave"/> on leaving;
/// timed use: <see cref="TimedUseWait"/>, <see cref="WorkedSpot"/>, <see cref="ShowsClockAfterWait"/> and <see cref="PlayClock"/>,
/// <see cref="TimedUseDone"/>;
/// finish: <see cref="PlayDoneMark"/>, <see cref="CountTool"/> (a sub-tool: its parent's <see cref="SpotBookedByPanel"/>,
/// <see cref="PlayDoneMark"/> and <see cref="CountTool"/>);
/// release: <see cref="KeepsPlaceOnRelease"/> (asked by the drag), <see cref="PatientKeepsFace"/>, <see cref="PlayPatient"/>;
/// a tray lock landing after an unlock: <see cref="UnlockCancelsPendingLocks"/>.
/// <see cref="Level"/>, <see cref="Sounds"/> and <see cref="PatientTreated"/> reach the game's own level, board and flag throughout.
/// </remarks>
public abstract partial class TreatmentTool : Component, ITreatmentTool
{
    public List<SceneObject> allTargetItems = new();
    public int targetItemsCountMin = 1, targetItemsCountMax = 1;
    public List<SceneObject> targetItems = new();
    public float progressTime = 1f;
    public List<float> progressTimeByItem = new();
    public List<bool> itemsDone = new();
    public bool itemAnimatedWhenOverItem;
    public Animator? anim;
    public string animationName = "";
    public bool itemParticlePlayWhenOverItem;
    public bool itemParticlePlayWhenGrabed;
    public bool playAnimationWhenGrabbed;
    public string grabbedAnimationName = "";
    public float itemsProgressSpeed = 1f;
    public bool fadeout;
    public bool scale;
    public List<IPaintable> allFadeoutImages = new();
    public List<IPaintable> fadeoutImages = new();
    public List<SceneObject> allIndicatorImagesObjectHolders = new();
    public List<SceneObject> indicatorImagesObjects = new();
    public bool justDragToAppropriatePlace;
    public bool animateWhenJustDragIsTrue;
    public bool rub;
    public bool opensPopup;
    public SceneObject? itemPopup;
    public bool justOpensPopup;
    public SceneObject? buttonsHolder;
    public bool needsWaitTime;
    public float waitTime;
    public bool alreadyWaiting;
    public bool subItem;
    public SceneObject? parentItem;
    public int subItemIndex;
    public bool opensPanel;
    public SceneObject? itemPanel;
    public bool playFinishedItemUsingParticle;
    public SceneObject? activeSceneObject;
    public bool needSpriteSetAndAnimationPlay;
    public Sprite? spriteThatNeedsToBeSet, spriteThatNeedsToBeSet2;
    public bool hideTargetGraphics;
    public bool itemDependsOnThisItem;
    public TreatmentTool? itemThatDependsOnThisItem;
    public bool itemNeedsToBeDoneBeforeThisOne;
    public TreatmentTool? itemThatNeedToBeDone;
    public bool thisItemMakesCharacterSad;
    public bool thisItemOpensMiniGame;
    public bool opensAppropriatePanel;
    public SceneObject[] popupItems = [];
    public bool soundNeedsToPlayWhenOnTarget;
    public string soundName = "";
    public bool needsToShowClockAnimation;
    public bool goesToAppropriatePositionAndAnimate;
    public bool showAdditionalItem;
    public SceneObject? additionalObjectHolder;
    public bool graphicsDissappearWhenTargetReached;
    public List<int> targetIndices = new();
    public bool swapItemGraphics;
    public SceneObject? activeItemGraphicsHolder, inactiveItemGraphicsHoler;
    public SceneObject? finishedUsingItemMarkHolder;

    /// <summary>Threshold of a pointer axis value for a rubbing frame.</summary>
    protected float RubThreshold => 0.02f;

    protected ToolDrag? Drag => GetComponent<ToolDrag>();
    /// <summary>The running level's controller: each game names its own.</summary>
    protected abstract TreatmentLevel? Level { get; }

    /// <summary>The running level, for the parts that work beside the tool on its object.</summary>
    public TreatmentLevel? RunningLevel => Level;
    protected bool HasPrerequisite => itemNeedsToBeDoneBeforeThisOne && itemThatNeedToBeDone != null;
    private bool DragOff => Drag is not { Enabled: true };

    protected override void OnCreated()
    {
        if (!subItem) return;
        SetItemAwake();
        Drag?.ItemDragAwake();
    }

    /// <summary>Draws this level's spots from the candidates.</summary>
    public void SetItemAwake()
    {
        if (!DrawsOwnSpots) return;
        targetIndices = new List<int>();
        var n = targetItemsCountMin == targetItemsCountMax ? targetItemsCountMin : Random.Range(targetItemsCountMin, targetItemsCountMax);
        n = Math.Min(n, allTargetItems.Count);
        foreach (var m in allIndicatorImagesObjectHolders) m.SetActive(false);
        progressTimeByItem = new List<float>();
        itemsDone = new List<bool>();
        if (itemDependsOnThisItem && itemThatDependsOnThisItem is { } dep)
        {
            foreach (var m in dep.allIndicatorImagesObjectHolders) m.SetActive(false);
            dep.progressTimeByItem = new List<float>();
            dep.itemsDone = new List<bool>();
        }
        if (KeepsCandidatesUndrawn) return;
        for (var j = 0; j < n; j++)
        {
            var k = Random.Range(0, allTargetItems.Count);
            TakeCandidate(k);
            targetIndices.Add(k);
        }
        foreach (var spot in allTargetItems) Destroy(spot);
        foreach (var p in allFadeoutImages) Destroy(((Component)p).SceneObject);
    }

    /// <summary>Moves candidate k (spot, marker, picture) to the drawn lists.</summary>
    protected void TakeCandidate(int k)
    {
        targetItems.Add(allTargetItems[k]);
        allTargetItems.RemoveAt(k);
        if (allIndicatorImagesObjectHolders.Count > 0)
        {
            indicatorImagesObjects.Add(allIndicatorImagesObjectHolders[k]);
            allIndicatorImagesObjectHolders.RemoveAt(k);
        }
        if (Wears().Length > 0 && allFadeoutImages.Count > k)
        {
            fadeoutImages.Add(allFadeoutImages[k]);
            allFadeoutImages.RemoveAt(k);
        }
        progressTimeByItem.Add(progressTime);
        itemsDone.Add(false);
    }

    protected override void OnStart()
    {
        HandOverSpots();
        TreatmentLevel.OnScreen(Engine)?.KeepWaitingTraysAway();
        foreach (var look in HeldLooks()) look.AtRest(this);
    }

    private void ShowHeldGraphics(bool held)
    {
        activeItemGraphicsHolder?.SetActive(held);
        inactiveItemGraphicsHoler?.SetActive(!held);
    }

    void ITreatmentTool.ArrivedHome()
    {
        foreach (var look in HeldLooks()) look.AtRest(this);
    }

    public bool CheckIfAllItemsAreFinished() => itemsDone.All(d => d);

    public bool CheckIfAppropriatePanelIsOpened() => popupItems.Any(p => p.ActiveInHierarchy);

    public bool CheckIfNeededItemIsFinishedForCurrentObject(SceneObject spot)
    {
        var i = targetItems.IndexOf(spot);
        return itemThatNeedToBeDone is { } pre && i >= 0 && i < pre.itemsDone.Count && pre.itemsDone[i];
    }

    protected override void OnPress()
    {
        if (DragOff) return;
        for (var i = 0; i < indicatorImagesObjects.Count && i < itemsDone.Count; i++)
            if (indicatorImagesObjects[i] is { IsAlive: true } m) m.SetActive(!itemsDone[i]);
        buttonsHolder?.SetActive(false);
        foreach (var look in HeldLooks()) look.Grabbed(this);
        if (!PatientTreated) PlayPatient(GrabFace);
    }

    protected override void OnRelease()
    {
        var dropped = DropWhereLetGo();
        StopHoldingItem();
        if (dropped) RestTrayUnderOpenPanel();
    }

    protected override void OnAppPause(bool paused) => StopHoldingItem();

    public void StopHoldingItem()
    {
        if (DragOff || _staysOnSpot) return;
        Drag!.ReleaseItem();
        foreach (var m in indicatorImagesObjects) m.SetActive(false);
        if (ButtonsComeBack()) buttonsHolder?.SetActive(true);
        foreach (var look in HeldLooks()) look.LetGo(this);
        CalmPatient();
    }

    /// <summary>The tool that made the patient sad is let go: the patient calms down.</summary>
    protected void CalmPatient()
    {
        if (thisItemMakesCharacterSad && !PatientTreated && !PatientKeepsFace()) PlayPatient("CharacterIdle");
    }

    private bool ButtonsComeBack()
    {
        var popupShown = itemPopup is { ActiveInHierarchy: true };
        return (!needsWaitTime && !opensPopup)
            || (CheckIfAllItemsAreFinished() && itemPopup != null && !popupShown)
            || (opensPopup && !opensAppropriatePanel && !popupShown && !goesToAppropriatePositionAndAnimate)
            || (needsWaitTime && !alreadyWaiting)
            || (goesToAppropriatePositionAndAnimate && Drag!.returnToStartPosition)
            || (opensAppropriatePanel && !CheckIfAppropriatePanelIsOpened() && !goesToAppropriatePositionAndAnimate);
    }

    protected void PlayRest() => TreatmentLevel.PlayState(anim, Name + "Idle");

    protected ParticleSystem? ToolParticle() => SceneObject.Find("ParticleHolder")?.GetComponent<ParticleSystem>();

    protected static ParticleSystem? SpotParticle(SceneObject? spot) => spot?.Find("ParticleHolder")?.GetComponent<ParticleSystem>();

    private void PlayHolder(string suffix)
    {
        if (additionalObjectHolder is { Children.Count: > 0 } h)
            TreatmentLevel.PlayState(h.Children[0].GetComponent<Animator>(), h.Name + suffix);
    }

    // ---- hooks each game may override ----

    /// <summary>The finger moved enough this frame for a rubbing tool to work; the reference counts any direction.</summary>
    protected virtual bool RubbedThisFrame() =>
        MathF.Abs(Input.GetAxis("Mouse X")) > RubThreshold || MathF.Abs(Input.GetAxis("Mouse Y")) > RubThreshold;

    /// <summary>The tool draws its own spots; the reference's dependent tool takes its prerequisite's instead.</summary>
    protected virtual bool DrawsOwnSpots => !itemNeedsToBeDoneBeforeThisOne;

    /// <summary>The draw stops after resetting the dependent tool: the candidates stay for a later hand-over.</summary>
    protected virtual bool KeepsCandidatesUndrawn => false;

    /// <summary>Before the first frame: a prerequisite hands its drawn spots on to the tool that depends on it.</summary>
    protected virtual void HandOverSpots()
    {
        // The dependent tool may not be in this level (it was removed with its spots).
        if (!itemDependsOnThisItem || itemThatDependsOnThisItem is not { IsAlive: true } dep) return;
        for (var j = 0; j < targetIndices.Count; j++)
        {
            dep.TakeCandidate(targetIndices[j]);
            // The prerequisite's spot may have moved off a taken tooth: the dependent's stays under it.
            if (j < targetItems.Count) dep.targetItems[^1].Transform.LocalPosition = targetItems[j].Transform.LocalPosition;
        }
        foreach (var spot in dep.allTargetItems) Destroy(spot);
    }

    /// <summary>The level's patient is treated: the tools no longer change its face.</summary>
    protected abstract bool PatientTreated { get; }

    /// <summary>A release leaves the patient's face as it is: no patient, or one resting in its treated face.</summary>
    protected virtual bool PatientKeepsFace() =>
        Level?.characterAnimator is not { } c || c.GetCurrentState().IsName("CharacterDNormalIdle");

    /// <summary>The patient plays one of the framework's faces.</summary>
    protected virtual void PlayPatient(string face) => Level?.PlayCharacter(face);

    /// <summary>Opens a tool's pop-up or panel through the game's menus.</summary>
    protected virtual void ShowPopUp(SceneObject popup) => Level?.OpenPopUp(popup);

    /// <summary>Counts a finished tool (this one, or the parent of a sub-tool) for the phase on screen; true when it counted.</summary>
    protected virtual bool CountTool(TreatmentTool finisher) => Level?.CountTask(finisher) == true;

    /// <summary>The game's sound board for the tool's sounds.</summary>
    protected abstract ILevelSoundBoard Sounds { get; }

    /// <summary>The spot a timed use ends on and a chosen picture goes to: the spot last entered.</summary>
    protected virtual SceneObject? WorkedSpot => activeSceneObject;

    /// <summary>A drop is about to act on <paramref name="spot"/>.</summary>
    protected virtual void Dropped(SceneObject spot) { }

    /// <summary>A timed drop starts its use at once; a game may leave it to the tool's pop-up choice.</summary>
    protected virtual bool TimedUseStartsOnDrop => true;

    /// <summary>
    /// The tray's unlock cancels its locks still waiting to land. The reference lets a lock land after an unlock
    /// (a lock started just before an unlock wins).
    /// </summary>
    protected virtual bool UnlockCancelsPendingLocks => false;

    /// <summary>The patient's face while the tool is held.</summary>
    protected virtual string GrabFace => thisItemMakesCharacterSad ? "CharacterSad" : "CharacterIdle";

    /// <summary>The tool goes back to its rest state when a spot is done.</summary>
    protected virtual bool RestsWhenSpotDone => itemAnimatedWhenOverItem;

    /// <summary>The tool goes back to its rest state when it leaves a spot.</summary>
    protected virtual bool RestsOnLeave => true;

    /// <summary>Lets the tool go as its pop-up opens; it glides home.</summary>
    protected virtual void LetGoForPopup() => Drag!.ReleaseItem();

    /// <summary>The timed use's wait before the spot counts as done.</summary>
    protected virtual System.Collections.IEnumerator TimedUseWait(float time)
    {
        yield return Wait.Seconds(time);
    }
}
