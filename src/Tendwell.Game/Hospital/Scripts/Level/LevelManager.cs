using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital level's controller: the shared level controller with the hospital's level file (one to four phases, each
/// starting at 0, two dependency lists), its tray slots and shared done marks, the dressing tool pointed at the two
/// tools before it, the patient's wound tint and dressing picture, a tray shown from the start and its phase flow.
/// </summary>
public partial class LevelManager : TreatmentLevel
{
    public static LevelManager? levelManager;
    public static bool allItemsDone;

    /// <summary>The level's sounds: the running level's board, else the hospital's.</summary>
    public static ILevelSoundBoard Board => levelManager?.Sounds ?? HospitalGame.Value.Sounds;

    public const string LevelResource = "Hospital_Levels";
    public const int MaxPhases = 4;
    public const string DressingToolName = "DressingItem";

    public List<int> itemDependOnThisItemIndices = new();
    public List<int> itemNeedToBeDoneBeforeIndices = new();
    /// <summary>The level's done marks in the tray; the tools of the phase on screen hold them.</summary>
    public SceneObject[] finishedItemsMarkers = [];
    public Image? sewingWoundImageHolder;
    public Color[] sewingWoundColours = [];
    public Sprite?[] dressingSprites = [];
    public MenuManager? menuManager;
    /// <summary>The hint panel with the held tool's picture: it stands in for the button bar while that is away.</summary>
    public SceneObject? tutorialHolder;

    /// <summary>Tray slot x by a phase's tool count; a pair sits at -200 and 0.</summary>
    public static readonly int[][] SlotX = [[], [0], [-200, 0], [-200, 0, 200], [-210, -70, 70, 210], [-270, -135, 0, 135, 270]];

    public const float MarkDx = 45f, MarkY = -635f;

    protected override TrayGame Game => HospitalGame.Value;

    protected override TreatmentLevel? Running { get => levelManager; set => levelManager = (LevelManager?)value; }

    protected override bool PatientTreated { get => allItemsDone; set => allItemsDone = value; }

    /// <summary>Spots closer than this read as one mark: a tool's candidates on places an earlier tool of the tray took are dropped.</summary>
    public const float SpotsApart = 0.15f;

    protected override SpotPlaces? TraySpots => _traySpots;

    private readonly SpotPlaces _traySpots = SpotPlaces.ByOffsets(SpotsApart, []);

    protected override string LevelResourcePath() => LevelResource;

    protected override int LastPhasePresetCompletions => 0;

    /// <summary>The hospital has no rotten tooth: every tool draws its spots at set-up.</summary>
    protected override string RottenToothToolName => "";

    protected override float TrayY(int phase) => -600f;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (LevelFailed) return;
        PointDressingTool();
        TintAndDress();
        HandMarksTo(0);
        StartSequence(OpenMouthSequence());
    }

    protected override LevelFileReader.Result ReadLevelFile(string? text, string path, string id)
    {
        var result = HospitalLevelFileReader.Read(text, path, id, allItems);
        if (result.Level is not { } level) return new(null, result.Error);
        itemDependOnThisItemIndices.AddRange(level.DependsOn);
        itemNeedToBeDoneBeforeIndices.AddRange(level.NeedsBefore);
        return new(level.Level, null);
    }

    protected override void PlaceTool(SceneObject t, int phase, int count, int slot)
    {
        t.Transform.LocalPosition = new Vector3(SlotX[count][slot] + distanceBetweenPhases * phase, TrayY(phase), 0);
        SetUpTool(t);
        MoveMark(t);
    }

    /// <summary>
    /// The dressing tool waits for the two tools placed just before it in its tray (its phase's first two when it
    /// is third of three), wherever that phase falls in the list; its hint shows the patient's own clothes.
    /// </summary>
    private void PointDressingTool()
    {
        var k = 0;
        for (var p = 0; p < numberOfPhases; k += phaseQuests[p], p++)
        {
            for (var j = 0; j < phaseQuests[p]; j++)
            {
                var tool = allItems[thisCharacterItemsIndices[k + j]];
                if (tool.Name != DressingToolName || tool.GetComponent<DressingTool>() is not { } dressing) continue;
                var before = Enumerable.Range(k, j).Reverse().Take(2).Reverse().Select(i => allItems[thisCharacterItemsIndices[i]]).ToArray();
                dressing.lastTwoItems = before;
                if (Pick(dressingSprites) is { } clothes && tool.GetComponent<HoldItemOverItem>() is { } hold) hold.thisItemTutorialImage = clothes;
            }
        }
    }

    private void TintAndDress()
    {
        if (sewingWoundImageHolder != null && Patient >= 0 && Patient < sewingWoundColours.Length) sewingWoundImageHolder.Color = sewingWoundColours[Patient];
        if (Pick(dressingSprites) is not { } clothes || Engine.Find(DressingToolName) is not { } tool) return;
        // The dressing picture: the tool's image holder, or the folded clothes it carries in the world.
        if (tool.GetComponent<DressingTool>() is { itemImageHolder: { } image }) image.Sprite = clothes;
        else if (tool.Find("Clothes")?.GetComponent<SpriteRenderer>() is { } shown) shown.Sprite = clothes;
    }

    private Sprite? Pick(Sprite?[] sprites) => Patient >= 0 && Patient < sprites.Length ? sprites[Patient] : null;

    /// <summary>
    /// The tools of a phase take the level's marks in slot order; each mark is reset to its tool's state, so a mark
    /// that served another phase (whatever its index) never shows a tick for a tool that is not done.
    /// </summary>
    public void HandMarksTo(int phase)
    {
        if (phase < 0 || phase >= numberOfPhases) return;
        var start = phaseQuests.Take(phase).Sum();
        for (var i = 0; i < phaseQuests[phase] && i < finishedItemsMarkers.Length; i++)
        {
            var tool = allItems[thisCharacterItemsIndices[start + i]];
            if (!tool.IsAlive) continue;
            SetMark(tool, finishedItemsMarkers[i]);
            MoveMark(tool);
            PlayState(finishedItemsMarkers[i].GetComponent<Animator>(), IsFinished(tool) ? "ItemDoneAnimation" : "ItemNotDone");
        }
    }

    private static void SetMark(SceneObject tool, SceneObject mark)
    {
        if (tool.GetComponent<TreatmentTool>() is { } hold) hold.finishedUsingItemMarkHolder = mark;
        else if (tool.GetComponent<TapTool>() is { } tap) tap.finishedUsingItemMarkHolder = mark;
    }

    private static SceneObject? MarkOf(SceneObject tool) =>
        tool.GetComponent<TreatmentTool>()?.finishedUsingItemMarkHolder ?? tool.GetComponent<TapTool>()?.finishedUsingItemMarkHolder;

    public static bool IsFinished(SceneObject tool) =>
        tool.GetComponent<TreatmentTool>()?.CheckIfAllItemsAreFinished() ?? tool.GetComponent<TapTool>()?.CheckIfAllItemsAreFinished() ?? true;

    /// <summary>A tool's done mark goes under its tray slot, to the right, in the tray's units (a tool's own mark in its scaled space).</summary>
    private static void MoveMark(SceneObject tool)
    {
        if (MarkOf(tool) is not { } mark) return;
        var at = tool.Transform.LocalPosition;
        var goal = new Vector3(at.X + MarkDx, MarkY, 0);
        if (mark.Parent == tool)
        {
            var s = tool.Transform.LocalScale;
            mark.Transform.LocalPosition = new Vector3((goal.X - at.X) / s.X, (goal.Y - at.Y) / s.Y, 0);
        }
        else mark.Transform.LocalPosition = goal;
    }

    /// <summary>The hospital has no mouth to open: the tray and its spots are there from the start, a later tray's when it comes in.</summary>
    protected override System.Collections.IEnumerator OpenMouthSequence()
    {
        injuriesHolder?.SetActive(true);
        PutAwayLaterTraysMarks();
        itemsHolder?.SetActive(true);
        PlayState(itemsHolderAnimator, "ShowItems");
        if (itemsHolderAnimator?.GetComponent<CanvasGroup>() is { } group) { group.Alpha = 1f; group.Interactable = true; }
        homeButton?.SetActive(true);
        yield return Wait.Seconds(0.4f);
        Destroy(Engine.Find("ItemsCoverImage"));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (tutorialHolder != null && homeButton?.Parent is { } bar && tutorialHolder.ActiveSelf == bar.ActiveSelf) tutorialHolder.SetActive(!bar.ActiveSelf);
    }
}
