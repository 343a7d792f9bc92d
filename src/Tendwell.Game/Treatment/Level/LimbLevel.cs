using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The level of a limb game (a hand or a foot): a phase per side of the limb, the limb's front and back views dressed
/// for the chosen patient, the injury groups of the tools the level leaves out hidden, and a tray shown from the start.
/// </summary>
public abstract partial class LimbLevel : TreatmentLevel
{
    public int distanceBetweenItems;
    public SceneObject? frontHand, backHand;
    public SceneObject? cameraPhaseButton;
    public SceneObject? activeItem;
    public IPaintable? frontHandImageHolder, backHandImageHolder;
    public IPaintable[] fingerImageHolders = [], iceFingersHolders = [], fingerCallusesHolders = [], frontHandCutsHolders = [],
        frontHandCutsCremeHolders = [], glassImagesHolders = [], backHandCutsHolders = [];
    public IPaintable? biteImageHolder, sewingWoundImageHolder, frontHandExtensionImageHolder, backHandExtensionImageHolder;
    public IPaintable[] zanoktice1Holders = [], zanoktice2Holders = [];
    public Sprite?[] handBacks = [], handFronts = [], fingers = [], iceFingers = [], fingerCalluses = [], frontHandCuts = [],
        frontHandCremeCuts = [], glassImages = [], backHandCuts = [], biteImages = [];
    public Color[] sewingWoundColours = [];
    public Sprite?[] frontHandExtensions = [], backHandExtensions = [], zanoktice1 = [], zanoktice2 = [];
    public Animator? flashAnimator;
    public SceneObject? cameraPanel;
    public HubButtonMenuManager? menuManager;
    public SceneObject? turnHandButton;
    public SceneObject? IceFingers, fingersCalusses, backCuts, cremeCuts, thorns, blackHoles, bite, cuts, bandagePlace, nails;
    public List<string> phasesQuests = new();
    public List<int> itemDependOnThisItemIndices = new(), itemNeedToBeDoneBeforeIndices = new();
    public List<int> handSides = new();
    /// <summary>The hint panel with the held tool's picture: it stands in for the button bar while that is away.</summary>
    public SceneObject? tutorialHolder;

    /// <summary>A tool, pop-up choice or timed use that finishes the phase on screen: the game's "phase" interstitial, if it asks one.</summary>
    protected virtual void AskPhaseInterstitial(object finisher) { }

    /// <summary>Every phase, the last too, starts at none: it ends when each of its tools is done, whatever its size.</summary>
    protected override int LastPhasePresetCompletions => 0;

    protected override string RottenToothToolName => "";

    /// <summary>Each tool has the places of its own injury group: nothing to keep apart.</summary>
    protected override SpotPlaces? TraySpots => null;

    protected override float TrayY(int phase) => -600f;

    /// <summary>The injury group each tool treats: it is hidden when the level leaves the tool out (the cut stays only with both 8 and 9).</summary>
    public SceneObject?[] InjuryGroupsByTool => [IceFingers, backCuts, cremeCuts, fingersCalusses, thorns, blackHoles, bite, bandagePlace, cuts, cuts, nails];

    protected override void OnCreated()
    {
        Log.Info($"selectedCharacterIndex:{Patient}");
        base.OnCreated();
        if (LevelFailed) return;
        DressHand();
        var groups = InjuryGroupsByTool;
        for (var i = 0; i < groups.Length; i++)
            if (!thisCharacterItemsIndices.Contains(i)) groups[i]?.SetActive(false);
        injuriesHolder?.SetActive(true);
        itemsHolder?.SetActive(true);
        PlayState(itemsHolderAnimator, "ShowItems");
        if (itemsHolderAnimator?.GetComponent<CanvasGroup>() is { } group) { group.Alpha = 1f; group.Interactable = true; }
        Destroy(Engine.Find("ItemsCoverImage"));
        PutAwayLaterTraysMarks();
        RefreshPhaseButtons();
    }

    /// <summary>A tool the level leaves out goes with every spot it has, drawn or not.</summary>
    protected override void RemoveUnusedTool(SceneObject t)
    {
        foreach (var spot in t.GetComponent<TreatmentTool>()?.targetItems ?? []) Destroy(spot);
        base.RemoveUnusedTool(t);
    }

    /// <summary>The chosen patient's own hand: skin, nails, arm, cuts, calluses, bite, hangnails and the wound's tint.</summary>
    private void DressHand()
    {
        Show(frontHandImageHolder, Pick(handFronts));
        Show(backHandImageHolder, Pick(handBacks));
        foreach (var i in fingerImageHolders) Show(i, Pick(fingers));
        foreach (var i in fingerCallusesHolders) Show(i, Pick(fingerCalluses));
        for (var i = 0; i < frontHandCutsHolders.Length; i++) Show(frontHandCutsHolders[i], At(frontHandCuts, i + frontHandCutsHolders.Length * Patient));
        for (var i = 0; i < backHandCutsHolders.Length; i++) Show(backHandCutsHolders[i], At(backHandCuts, i + backHandCutsHolders.Length * Patient));
        Show(biteImageHolder, Pick(biteImages));
        if (sewingWoundImageHolder is Component { IsAlive: true } && Patient >= 0 && Patient < sewingWoundColours.Length) sewingWoundImageHolder.Color = sewingWoundColours[Patient];
        Show(frontHandExtensionImageHolder, Pick(frontHandExtensions));
        Show(backHandExtensionImageHolder, Pick(backHandExtensions));
        foreach (var i in zanoktice1Holders) Show(i, Pick(zanoktice1));
        foreach (var i in zanoktice2Holders) Show(i, Pick(zanoktice2));
    }

    private Sprite? Pick(Sprite?[] sprites) => At(sprites, Patient);

    private static Sprite? At(Sprite?[] sprites, int i) => i >= 0 && i < sprites.Length ? sprites[i] : null;

    /// <summary>A picture slot shows the patient's sprite; a slot of a spot the draw removed is gone.</summary>
    private static void Show(IPaintable? holder, Sprite? sprite)
    {
        if (holder is Component { IsAlive: true } && sprite != null) holder.Sprite = sprite;
    }

    protected override void OnStart()
    {
        if (LevelFailed) return;
        if (handSides.Count > 0 && handSides[0] == 1)
        {
            frontHand?.SetActive(false);
            backHand?.SetActive(true);
        }
        TolvaneSDK.StatManager.Instance.LogStartPhase(Patient, 0);
        if (phaseStartSent.Count > 0) phaseStartSent[0] = true;
    }

    /// <summary>A limb's patient names its faces "Idle", "Sad" and "Happy".</summary>
    protected override string FaceState(string face) => face switch
    {
        "CharacterSad" => "Sad",
        "CharacterHappy" => "Happy",
        _ => "Idle",
    };

    protected override void OnFrame()
    {
        base.OnFrame();
        if (tutorialHolder != null && homeButton?.Parent is { } bar && tutorialHolder.ActiveSelf == bar.ActiveSelf) tutorialHolder.SetActive(!bar.ActiveSelf);
    }
}
