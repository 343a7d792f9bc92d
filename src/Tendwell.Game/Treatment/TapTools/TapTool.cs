using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A tray tool that is dragged onto one of its drawn spots, settles there by itself and is finished by tapping it
/// a set number of times; it counts once for its phase when every spot is done.
/// </summary>
public abstract partial class TapTool : Component, ITargetedTool, ITreatmentTool
{
    /// <summary>The game's sound board.</summary>
    protected abstract ILevelSoundBoard Sounds { get; }

    /// <summary>The level's patient is treated: the tool no longer changes its face.</summary>
    protected abstract bool PatientTreated { get; }

    public List<SceneObject> allTargetItems = new();
    public int targetItemsCountMin, targetItemsCountMax;
    public List<SceneObject> targetItems = new();
    public List<bool> itemsDone = new();
    public List<int> targetIndices = new();
    public List<SceneObject> allIndicatorImagesObjectHolders = new();
    public List<SceneObject> indicatorImagesObjects = new();
    public int tapsNeeded = 1;
    public int tapsOnItem;
    public bool readyForTapping;
    public bool canTap;
    public SceneObject? tutorialObjectHolder;
    public SceneObject? buttonsHolder;
    public Image? tutorialImageHolder;
    public Sprite? thisItemTutorialImage;
    public SceneObject? tutorialCheckImageObjectHolder;
    public bool thisItemMakesCharacterSad;
    public bool itemAnimatedWhenOverItem = true;
    public Animator? anim;
    public string animationName = "";
    public bool playFinishedItemUsingParticle;
    public bool ObjectAnimateWhenTargetReached;
    public SceneObject? activeSceneObject;
    public bool hideTargetGraphics;
    public bool swapItemGraphics;
    public SceneObject? activeItemGraphicsHolder;
    public SceneObject? inactiveItemGraphicsHoler;
    public bool setItemScaleWhenTargetReached;
    public Vector3 itemReachedScale = Vector3.One;
    public string itemSound = "";
    public SceneObject? tappingAnimationHolder;
    /// <summary>The tool's done mark ("ItemDoneAnimation"), as on the treatment tools; optional.</summary>
    public SceneObject? finishedUsingItemMarkHolder;

    /// <summary>Settling distance and step of the approach, in world units (10 and 0.2 canvas-scaled units).</summary>
    public const float ArriveDistance = 0.1f, ApproachStep = 0.2f;

    /// <summary>From the approach to a spot until that spot is finished: other spots on the way are not taken.</summary>
    private bool _onSpot;

    public IReadOnlyList<SceneObject> CandidateSpots => allTargetItems;

    private ToolDrag? Drag => GetComponent<ToolDrag>();

    /// <summary>The running level's controller: each game names its own.</summary>
    protected abstract TreatmentLevel? Level { get; }

    public void SetItemAwake()
    {
        targetIndices = new List<int>();
        var n = targetItemsCountMin == targetItemsCountMax ? targetItemsCountMin : Random.Range(targetItemsCountMin, targetItemsCountMax);
        n = Math.Min(n, allTargetItems.Count);
        foreach (var o in allIndicatorImagesObjectHolders) o.SetActive(false);
        tapsOnItem = 0;
        canTap = true;
        itemsDone = new List<bool>();
        for (var i = 0; i < n; i++)
        {
            var k = Random.Range(0, allTargetItems.Count);
            targetItems.Add(allTargetItems[k]);
            allTargetItems.RemoveAt(k);
            targetIndices.Add(k);
            if (allIndicatorImagesObjectHolders.Count > k)
            {
                indicatorImagesObjects.Add(allIndicatorImagesObjectHolders[k]);
                allIndicatorImagesObjectHolders.RemoveAt(k);
            }
            itemsDone.Add(false);
        }
        foreach (var left in allTargetItems) Destroy(left);
        allTargetItems.Clear();
        ShowHandPicture(false);
    }

    public bool CheckIfAllItemsAreFinished() => itemsDone.All(d => d);

    public bool KeepsPlaceOnRelease => _onSpot;

    public void ArrivedHome()
    {
        if (swapItemGraphics) ShowHandPicture(false);
    }

    protected override void OnPress()
    {
        if (readyForTapping)
        {
            if (canTap && itemAnimatedWhenOverItem) StartSequence(Taped());
            return;
        }
        if (Drag is not { Enabled: true } || CheckIfAllItemsAreFinished()) return;
        SetPendingIndicators(true);
        buttonsHolder?.SetActive(false);
        if (tutorialImageHolder != null && thisItemTutorialImage != null) tutorialImageHolder.Sprite = thisItemTutorialImage;
        tutorialObjectHolder?.SetActive(true);
        PlayCheckIcon("CheckIconInvis");
        if (thisItemMakesCharacterSad && !PatientTreated && GrabFace is { } face) Level?.PlayCharacter(face);
        // Brings the spots' holder to the front of its siblings.
        if (targetItems.Count > 0 && targetItems[0].Parent is { } spots) spots.SetAsLastSibling();
        if (swapItemGraphics) ShowHandPicture(true);
    }

    protected override void OnRelease()
    {
        if (readyForTapping || _onSpot || Drag is not { Enabled: true }) return;
        foreach (var o in indicatorImagesObjects) o.SetActive(false);
        tutorialObjectHolder?.SetActive(false);
        buttonsHolder?.SetActive(true);
        if (thisItemMakesCharacterSad && !PatientTreated) Level?.PlayCharacter("CharacterIdle");
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (Drag is not { isHoldingItem: true } || _onSpot) return;
        var i = targetItems.IndexOf(other.SceneObject);
        if (i < 0) return;
        activeSceneObject = other.SceneObject;
        if (itemsDone[i]) return;
        foreach (var o in indicatorImagesObjects) o.SetActive(false);
        tappingAnimationHolder?.SetActive(true);
        StartSequence(GoToPositionAndAnimateSequence(other.SceneObject));
    }

    private void SetPendingIndicators(bool on)
    {
        for (var i = 0; i < indicatorImagesObjects.Count && i < itemsDone.Count; i++)
            if (!itemsDone[i]) indicatorImagesObjects[i].SetActive(on);
    }

    private void ShowHandPicture(bool inHand)
    {
        if (!swapItemGraphics) return;
        activeItemGraphicsHolder?.SetActive(inHand);
        inactiveItemGraphicsHoler?.SetActive(!inHand);
    }

    private void PlayCheckIcon(string state)
    {
        if (tutorialCheckImageObjectHolder is { Children.Count: > 0 } h)
            TreatmentLevel.PlayState(h.Children[0].GetComponent<Animator>(), state);
    }

    /// <summary>The patient's face when a sad-making tool is grabbed away from a spot; null leaves it as it is.</summary>
    protected virtual string? GrabFace => "CharacterSad";
}
