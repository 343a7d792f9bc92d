using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The ear level's controller: the shared level controller with the ear's level file (one to five phases, all starting at
/// 0, two dependency lists), its tray layout and done marks, its opening without a button and its phase flow: a hold
/// tool that finishes a phase moves on by itself, a mini-game or tap tool shows the next-phase button.
/// </summary>
public partial class LevelManager : TreatmentLevel
{
    public static LevelManager? levelManager;
    public static bool allItemsDone;

    /// <summary>The level's sounds: the running level's board, else the ear's.</summary>
    public static ILevelSoundBoard Board => levelManager?.Sounds ?? EarGame.Value.Sounds;

    public List<int> itemDependOnThisItemIndices = new();
    public List<int> itemNeedToBeDoneBeforeIndices = new();
    public SceneObject[] finishedItemsMarkers = [];
    public SceneObject? cameraPhaseButton;

    /// <summary>The ring on the patient's own ear that tells which ear the lens shows.</summary>
    public const string EarRing = "EarRing";
    public SceneObject? tutorialHolder;
    public TrayMenuManager? menuManager;

    /// <summary>Tray slot x of each layout ("1".."5"); a tap tool first in a two-tool phase sits at -70.</summary>
    private static readonly int[][] SlotX = [[], [0], [-110, 70], [-200, 0, 200], [-210, -70, 70, 210], [-280, -140, 0, 140, 280]];

    protected override TrayGame Game => EarGame.Value;

    protected override TreatmentLevel? Running { get => levelManager; set => levelManager = (LevelManager?)value; }

    protected override bool PatientTreated { get => allItemsDone; set => allItemsDone = value; }

    protected override string LevelResourcePath() => "Ear_Levels";

    protected override int LastPhasePresetCompletions => 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (LevelFailed) return;
        StartSequence(OpenMouthSequence());
    }

    protected override LevelFileReader.Result ReadLevelFile(string? text, string path, string id)
    {
        var result = EarLevelFileReader.Read(text, path, id, allItems.Length);
        if (result.Level is not { } ear) return new(null, result.Error);
        itemDependOnThisItemIndices.AddRange(ear.DependsOn);
        itemNeedToBeDoneBeforeIndices.AddRange(ear.NeedsBefore);
        return new(ear.Level, null);
    }

    protected override void PlaceTool(SceneObject t, int phase, int count, int slot)
    {
        var hold = t.GetComponent<TreatmentTool>();
        var tap = hold == null ? t.GetComponent<ITargetedTool>() : null;
        if (hold == null && tap == null) { Log.Warn($"tool {t.Name} has no tool behaviour; its tray slot stays empty"); return; }
        var x = count == 2 && slot == 0 && tap != null ? -70 : SlotX[count][slot];
        t.Transform.LocalPosition = new Vector3(x + distanceBetweenPhases * phase, count <= 2 ? -600f : -540f, 0);
        // A tool that counts nothing (a sticker or colour tool) must not hold its phase up: every ear phase starts at 0.
        if (t.GetComponent<DecoratingTool>() != null) phaseQuestsCompleted[phase]++;
        if (hold != null)
        {
            if (!(count == 5 && slot == 2 && t.Name == "Item20"))
            {
                _spotPlaces.LeaveTakenPlaces(hold);
                hold.SetItemAwake();
                _spotPlaces.MoveOffTakenPlaces(hold.targetItems);
            }
            t.GetComponent<ToolDrag>()?.ItemDragAwake();
            PlaceDoneMark(hold, phase, count, slot);
        }
        else
        {
            tap!.SetItemAwake();
            t.GetComponent<ToolDrag>()?.ItemDragAwake();
            if (tap is TapTool taping) _spotPlaces.MoveOffTakenPlaces(taping.targetItems);
        }
    }

    /// <summary>Two spots closer than this (ear units) read as one mark.</summary>
    public const float SpotsApart = 0.3f;

    /// <summary>Where a spot that shares a place moves to, tried in turn, as offsets from that place.</summary>
    private static readonly Vector3[] Beside = [new(0.32f, 0, 0), new(-0.32f, 0, 0), new(0, 0.34f, 0), new(0, -0.34f, 0), new(0.3f, 0.3f, 0), new(-0.3f, -0.3f, 0)];

    /// <summary>Where the level's drawn spots sit on the ear: all of a level's marks show at once, so they are kept apart level-wide.</summary>
    private readonly SpotPlaces _spotPlaces = SpotPlaces.ByOffsets(SpotsApart, Beside);

    /// <summary>Only five-tool trays release a lock saved as unlocked; a tool that stays locked gives its phase one completion.</summary>
    protected override void SetUpVideoLock(SceneObject t, int phase)
    {
        if (t.GetComponent<VideoLockedTool>() is not { IsLocked: true } videoLock) return;
        if (phaseQuests[phase] == 5 && videoLock.UnlockedBefore) videoLock.UnlockVideoItem();
        else
        {
            phaseQuestsCompleted[phase]++;
            // Nothing in the level opens it: its spots would stay on the ear untreated.
            foreach (var spot in t.GetComponent<TreatmentTool>()?.targetItems ?? []) spot.SetActive(false);
        }
    }

    private void PlaceDoneMark(TreatmentTool hold, int phase, int count, int slot)
    {
        switch (count)
        {
            case 1 when phase == 0: GiveMark(hold, 3); break;
            case 2:
                MoveMark(hold);
                // One shared mark cannot stand under two phases' tools: later phases keep the tool's own mark.
                if (slot == 0 && phase == 0) GiveMark(hold, 3);
                break;
            case 3 when phase == 0: GiveMark(hold, slot); break;
        }
    }

    private void GiveMark(TreatmentTool hold, int k)
    {
        if (k >= finishedItemsMarkers.Length) return;
        hold.finishedUsingItemMarkHolder = finishedItemsMarkers[k];
        MoveMark(hold);
    }

    /// <summary>The tool's done mark goes under its tray slot, to the right (in the tray's own units).</summary>
    private static void MoveMark(TreatmentTool hold)
    {
        if (hold.finishedUsingItemMarkHolder is not { } mark) return;
        var tool = hold.Transform.LocalPosition;
        var goal = new Vector3(tool.X + 45f, -635f, 0);
        if (mark.Parent == hold.SceneObject)
        {
            var s = hold.Transform.LocalScale;
            mark.Transform.LocalPosition = new Vector3((goal.X - tool.X) / s.X, (goal.Y - tool.Y) / s.Y, 0);
        }
        else mark.Transform.LocalPosition = goal;
    }

    /// <summary>
    /// The first tray's spots show (a later tray's when it comes in) and the tools slide in with the tray while the
    /// curtain leaves: an empty tray waiting for its tools reads as a broken level. The ring on the patient's ear points at the lens until then.
    /// </summary>
    protected override System.Collections.IEnumerator OpenMouthSequence()
    {
        injuriesHolder?.SetActive(true);
        PutAwayLaterTraysMarks();
        yield return Wait.Seconds(0.2f);
        characterHolder?.Find(EarRing)?.SetActive(false);
        itemsHolder?.SetActive(true);
        PlayState(itemsHolderAnimator, "ShowItems");
        if (itemsHolderAnimator?.GetComponent<CanvasGroup>() is { } group) { group.Alpha = 1f; group.Interactable = true; }
        yield return Wait.Seconds(0.14f);
        yield return Wait.Seconds(0.3f);
        Destroy(Engine.Find("ItemsCoverImage"));
        TolvaneSDK.StatManager.Instance.LogStartPhase(Patient, 0);
    }

    public void PlayEarZoomAnimation() => StartSequence(EarZoomIn());

    public System.Collections.IEnumerator EarZoomIn()
    {
        yield return Wait.Seconds(1f);
        PlayState(EarAnimator, "BigEarAnimation");
    }

    public System.Collections.IEnumerator ZoomOutCharacterAndEar()
    {
        PlayState(characterHolder?.GetComponent<Animator>(), "CharacterZoomOutAnimation");
        yield return Wait.Seconds(0.7f);
        PlayState(EarAnimator, "SmallEarAnimation");
    }

    private Animator? EarAnimator => Engine.Find("EarHolder/AnimationHolder")?.GetComponent<Animator>();
}
