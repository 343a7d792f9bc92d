using System.Numerics;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Treatment;

/// <summary>
/// Runs one treatment level: reads the patient's level, lays out each phase's tray, sets up the tools, removes
/// the unused ones and puts the patient on screen. Phases end through <see cref="CountTask"/> and
/// <see cref="PhaseCompleted"/>. Each treatment game's controller derives from it and overrides the hooks.
/// </summary>
/// <remarks>
/// The hooks in the order they are called: on creation <see cref="PatientTreated"/>, <see cref="SetUpLevel"/> (which calls
/// <see cref="LevelResourcePath"/>, <see cref="ReadLevelFile"/>, <see cref="LastPhasePresetCompletions"/>, then per tool
/// <see cref="TraySpots"/>, <see cref="PlaceTool"/> with <see cref="TrayY"/> and <see cref="RottenToothToolName"/>,
/// <see cref="SetUpVideoLock"/>, and <see cref="RemoveUnusedTool"/> for each tool left out), then <see cref="Running"/>;
/// <see cref="OpenMouthSequence"/> when the mouth opens; on each count <see cref="PhaseOf"/>, then
/// <see cref="OnPhaseFinished"/> when the phase on screen has what it needs, <see cref="IsUntreatedMark"/> as it checks
/// the patient; <see cref="FaceState"/> whenever the patient changes face; the buttons' <see cref="NextPhaseClicked"/>,
/// <see cref="PreviousPhaseClicked"/> and <see cref="NextPatientButtonClicked"/>; <see cref="Running"/> again when it goes.
/// <see cref="Game"/> gives the game's scenes, board and kept state throughout. The limb layer (<see cref="LimbLevel"/>)
/// adds one hook: <c>AskPhaseInterstitial</c>, from its <see cref="OnPhaseFinished"/> once per phase, after the phase's burst.
/// </remarks>
public abstract partial class TreatmentLevel : Component, Frame.IHoldsInterstitial
{
    public int distanceBetweenPhases = 720;
    public SceneObject? successParticleHolder;
    public List<int> phaseQuests = new();
    public List<int> phaseQuestsCompleted = new();
    public int currentPhase;
    public List<bool> phaseStartSent = new();
    public List<bool> phaseEndSent = new();
    public SceneObject[] phasesHolder = [];
    public SceneObject? previousPhaseButton, nextPhaseButton;
    public Animator? phasesAnimator;
    public SceneObject? homeButton;
    public Animator? itemsHolderAnimator;
    public SceneObject[] outerItems = [];
    public SceneObject? innerItemsHolder;
    public SceneObject? characterHolder;
    public Animator? characterAnimator;
    public ObjectTemplate[] characters = [];
    public SceneObject? settingsButtonHolder;
    public SceneObject? nextPatientButton;
    public SceneObject? clockAnimationHolder;
    public Animator? handAnimator;
    public SceneObject? injuriesHolder;
    public SceneObject[] allItems = [];
    public SceneObject? itemsHolder;
    public SceneObject? waterInMouth;
    public SceneObject? sidetoolsHolder;
    public SceneObject? successPopup;
    public bool toothOneSet, toothTwoSet;
    public bool hasRottenTooth;
    public int numberOfPhases;
    public List<int> thisCharacterItemsIndices = new();
    public SceneObject? startGameHandClickHolder;
    public SceneObject? showVideoRewardPopup;

    /// <summary>Tray x of the tools of a phase of m tools, before the phase offset (five stand 135 apart: at 140 the outer ones touch the tray's rim).</summary>
    public static readonly int[] X0 = [0, 0, -110, -200, -210, -270];
    public static readonly int[] DX = [0, 0, 220, 200, 140, 135];

    /// <summary>The treatment level on screen, whichever game's it is: for a panel game shown in another game's level.</summary>
    public static TreatmentLevel? OnScreen(GameEngine engine) => engine.FindComponent<TreatmentLevel>();

    /// <summary>The level could not be read; the player has been sent back to patient selection.</summary>
    public bool LevelFailed { get; protected set; }

    /// <summary>The last phase has been finished.</summary>
    public bool LevelDone { get; protected set; }

    /// <summary>A treated patient's end stays the child's to see: an ad asked for meanwhile waits until the scene is left.</summary>
    public bool HoldsInterstitial => LevelDone;

    // ---- hooks each game may override ----

    /// <summary>The number of phases a level of this game must have.</summary>
    protected int ExpectedPhases => 3;

    /// <summary>
    /// Completions the last phase starts with. None: the level ends only when every tool of its last tray is done,
    /// so no mark is left on the patient.
    /// </summary>
    protected virtual int LastPhasePresetCompletions => 0;

    /// <summary>The game this level belongs to: its id, its board, its scenes and its kept state.</summary>
    protected abstract TrayGame Game { get; }

    /// <summary>The game's one running level (its static): set once the level is set up, cleared when it goes.</summary>
    protected abstract TreatmentLevel? Running { get; set; }

    /// <summary>The patient is treated (the game's static): the tools no longer change its face.</summary>
    protected abstract bool PatientTreated { get; set; }

    /// <summary>The patient is treated, for a tool that is no one game's.</summary>
    public bool IsPatientTreated => PatientTreated;

    protected string GameId => Game.Id;
    /// <summary>The sound board the level's sounds go to.</summary>
    public ILevelSoundBoard Sounds => Game.Sounds;

    protected string CharacterSelectScene => Game.SelectScene;

    /// <summary>The level file's resource name.</summary>
    protected abstract string LevelResourcePath();

    /// <summary>The rotten-tooth tool: it is set up when the mouth opens, on the teeth found there.</summary>
    protected virtual string RottenToothToolName => "Item20";

    protected int RottenToothToolIndex => 3;

    protected virtual float TrayY(int phase) => phase == numberOfPhases - 1 ? -600f : -540f;

    protected int LastPhase => numberOfPhases - 1;

    protected int Patient => Game.State.SelectedCharacterIndex;

    protected override void OnCreated()
    {
        PatientTreated = false;
        toothOneSet = toothTwoSet = false;
        numberOfPhases = 0;
        if (!SetUpLevel()) return;
        PlacePatient();
        injuriesHolder?.SetActive(false);
        if (itemsHolderAnimator?.GetComponent<CanvasGroup>() is { } group) { group.Alpha = 0f; group.Interactable = false; }
        Running = this;
        // Home is there from the first screen: a child can always leave, even before opening the mouth.
        homeButton?.SetActive(true);
        nextPhaseButton?.SetActive(false);
        previousPhaseButton?.SetActive(false);
        // A try that does nothing gets its answer: the hint hand shows the gesture that works.
        if (GetComponent<GestureHint>() == null) SceneObject.AddComponent<GestureHint>();
    }

    /// <summary>Reads the patient's level, lays out its trays and removes the tools it leaves out; false when it cannot be read.</summary>
    protected virtual bool SetUpLevel()
    {
        if (!ReadLevel()) return false;
        BuildTrays();
        RemoveUnusedTools();
        return true;
    }

    private bool ReadLevel()
    {
        var path = LevelResourcePath();
        var text = Engine.Resources.Assets.ReadText($"Resources/{path}.xml");
        var result = ReadLevelFile(text, path, (Patient + 1).ToString());
        if (result.Level is not { } level)
        {
            LevelFailed = true;
            Log.Warn($"{result.Error}; back to patient selection");
            Scenes.Load(CharacterSelectScene);
            return false;
        }
        numberOfPhases = level.NumberOfPhases;
        var counts = level.PhaseCounts();
        for (var p = 0; p < numberOfPhases; p++)
        {
            phaseQuests.Add(counts[p]);
            phaseStartSent.Add(false);
            phaseEndSent.Add(false);
            phaseQuestsCompleted.Add(p == LastPhase ? LastPhasePresetCompletions : 0);
        }
        thisCharacterItemsIndices.AddRange(level.ItemsIndices);
        return true;
    }

    private void BuildTrays()
    {
        var c = 0;
        for (var p = 0; p < numberOfPhases; p++)
        {
            TraySpots?.Clear();
            Log.Info($"numberOfPhases is {numberOfPhases} tempItemsPlaced IS {c}");
            var m = phaseQuests[p];
            for (var i = 0; i < m; i++, c++)
            {
                var t = allItems[thisCharacterItemsIndices[c]];
                PlaceTool(t, p, m, i);
                SetUpVideoLock(t, p);
            }
        }
    }

    /// <summary>Sets a placed tool up by its kind.</summary>
    protected void SetUpTool(SceneObject t)
    {
        if (t.GetComponent<TreatmentTool>() is { } hold)
        {
            // A tool that waits for another works on its own when the level leaves the other out.
            if (hold is { itemNeedsToBeDoneBeforeThisOne: true, itemThatNeedToBeDone: { } pre } && !UsesTool(pre.SceneObject))
                hold.itemNeedsToBeDoneBeforeThisOne = false;
            if (t.Name != RottenToothToolName)
            {
                TraySpots?.LeaveTakenPlaces(hold);
                hold.SetItemAwake();
                TraySpots?.MoveOffTakenPlaces(hold.targetItems);
            }
            else
            {
                hasRottenTooth = true;
                // The rotten teeth stay where their tooth pop-ups fit: the tray's other spots keep off them.
                TraySpots?.TakePlaces(Enumerable.Range(1, 2).Select(k => Engine.Find($"RottenTooth{k}")).OfType<SceneObject>());
            }
            t.GetComponent<ToolDrag>()?.ItemDragAwake();
            if (t.GetComponent<IVideoLock>() is { } videoLock and not VideoLockedTool) videoLock.UnlockVideoItem();
        }
        else if (t.GetComponent<ITargetedTool>() is { } other)
        {
            other.SetItemAwake();
            if (other is TapTool taping) TraySpots?.MoveOffTakenPlaces(taping.targetItems);
            t.GetComponent<ToolDrag>()?.ItemDragAwake();
        }
    }

    /// <summary>Keeps the spots of one tray's tools on different teeth; each tray starts on a free mouth. Null leaves them as drawn.</summary>
    protected virtual SpotPlaces? TraySpots => null;

    private bool UsesTool(SceneObject tool) => thisCharacterItemsIndices.Contains(Array.IndexOf(allItems, tool));

    /// <summary>Removes a tool the level does not use, with its candidate spots.</summary>
    protected virtual void RemoveUnusedTool(SceneObject t)
    {
        IEnumerable<SceneObject>? spots = t.GetComponent<TreatmentTool>()?.allTargetItems ?? t.GetComponent<ITargetedTool>()?.CandidateSpots;
        if (spots == null) return;
        foreach (var spot in spots) Destroy(spot);
        foreach (var part in t.GetComponent<DestroysWithTool>()?.parts ?? []) Destroy(part);
        Destroy(t);
    }

    private void RemoveUnusedTools()
    {
        for (var i = 0; i < allItems.Length; i++)
            if (!thisCharacterItemsIndices.Contains(i)) RemoveUnusedTool(allItems[i]);
    }

    private void PlacePatient()
    {
        if (characterHolder == null || Patient < 0 || Patient >= characters.Length) return;
        var clone = Engine.Instantiate(characters[Patient], characterHolder);
        characterAnimator = clone.Children.Count > 0 ? clone.Children[0].GetComponent<Animator>() : null;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Running, this)) Running = null;
    }

    /// <summary>
    /// A video-locked tool opens at set-up only when an earlier video unlocked it. One still locked never holds up
    /// its phase: the phase starts with one completion for it (a later use still counts; the need is a minimum).
    /// </summary>
    protected virtual void SetUpVideoLock(SceneObject t, int phase)
    {
        if (t.GetComponent<VideoLockedTool>() is not { IsLocked: true } videoLock) return;
        if (videoLock.UnlockedBefore) videoLock.UnlockVideoItem();
        else
        {
            phaseQuestsCompleted[phase]++;
            // Its marks wait with it: no mark shows that no tool on the tray can treat.
            ShowSpots(t, false);
        }
    }

    /// <summary>Shows or hides the spots a tool has drawn.</summary>
    public static void ShowSpots(SceneObject tool, bool on)
    {
        foreach (var spot in tool.GetComponent<TreatmentTool>()?.targetItems ?? [])
            if (spot.IsAlive) spot.SetActive(on);
    }

    /// <summary>Reads and checks the patient's level; a game with more lists in its file reads them here.</summary>
    protected virtual LevelFileReader.Result ReadLevelFile(string? text, string path, string id) =>
        LevelFileReader.Read(text, path, id, ExpectedPhases, allItems.Length);

    /// <summary>Puts tool <paramref name="slot"/> of a phase of <paramref name="count"/> tools in the tray and sets it up.</summary>
    protected virtual void PlaceTool(SceneObject t, int phase, int count, int slot)
    {
        t.Transform.LocalPosition = new Vector3(X0[count] + DX[count] * slot + distanceBetweenPhases * phase, TrayY(phase), 0);
        // A decorating tool (colours, stickers) counts no progress: its tray does not wait for it.
        if (t.GetComponent<DecoratingTool>() != null) phaseQuestsCompleted[phase]++;
        SetUpTool(t);
    }
}
