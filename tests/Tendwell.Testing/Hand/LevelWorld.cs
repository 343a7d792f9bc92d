using Hand;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Tests.HospitalPlay;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HandGame;

/// <summary>
/// A headless engine that plays "Hand_Level" for a chosen patient, with the real tools the way a child uses them:
/// dragging, holding, rubbing, dropping, choosing in a pop-up, working the nail panels, sewing and mending bones.
/// "Levels" can be replaced (or removed) for a test.
/// </summary>
internal sealed class LevelWorld
{
    public const string LevelFileName = LevelManager.LevelResource;

    private readonly OverlayAssets _assets = new(new DirectoryAssetSource(DirectoryAssetSource.Locate()));

    public LevelWorld(int seed = 7)
    {
        Host = new HeadlessHost();
        Engine = GameStart.Engine(Host, seed, assets: _assets, strict: true);
        Engine.Scenes.Register("Test_HandStart", (scene, _) => scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>());
        Play = new PlayDriver(Engine, Host);
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public LevelManager Level => LevelManager.levelManager!;

    /// <summary>A level file of six alike levels: the phases' tool counts, the sides and the tools' indices.</summary>
    public static string LevelFile(string counts, string sides, string items, int phases) =>
        "<xml>" + string.Concat(Enumerable.Range(1, 6).Select(id =>
            $"<level id=\"{id}\"><numberOfPhases>{phases}</numberOfPhases><itemsPerPhase>{counts}</itemsPerPhase><handSide>{sides}</handSide>"
            + $"<itemsList>{items}</itemsList></level>")) + "</xml>";

    public LevelWorld WithLevelFile(string? text)
    {
        _assets.Override($"Resources/{LevelFileName}.xml", text);
        return this;
    }

    /// <summary>Starts the game's state, chooses the patient as the selection does and loads the level.</summary>
    public LevelWorld Start(int patientIndex)
    {
        Engine.Scenes.LoadImmediately("Test_HandStart");
        Play.Frame();
        GlobalVariables.selectedCharacterIndex = patientIndex;
        Engine.Scenes.Load(HandLevelScene.Name);
        Play.Advance(0.5f);
        return this;
    }

    public SceneObject Tool(string name) => Level.allItems[HandLevelTools.IndexOf(name)];

    public HoldItemOverItem Hold(string name) => Tool(name).GetComponent<HoldItemOverItem>()!;

    public static string ToolPath(SceneObject tool) => DentistLevelWorld.ToolPath(tool);

    public static string PathOf(SceneObject o) => LauncherPlay.PathOf(o);

    public void Use(SceneObject tool) => Use(Play, tool);

    public void PlayToEnd() => PlayLevel(Play, Level);

    /// <summary>Uses any hand tool as a child does until it is finished.</summary>
    public static void Use(PlayDriver play, SceneObject tool)
    {
        var level = TreatmentLevel.OnScreen(tool.Engine!)!;
        var hold = tool.GetComponent<LimbTool>() ?? throw new InvalidOperationException($"no player knows the tool {tool.Name}");
        var drag = tool.GetComponent<ToolDrag>()!;
        play.RunUntil(() => drag.Enabled, 8f, $"{tool.Name} can be taken");
        if (!HospitalPanelPlay.TryUse(play, tool) && !UseXRay(play, hold) && !UseNailKit(play, hold) && !UsePopup(play, hold))
            for (var attempt = 0; attempt < hold.targetItems.Count * 2 && !hold.CheckIfAllItemsAreFinished(); attempt++)
                TreatmentToolPlay.WorkNextSpot(play, hold, ToolPath(tool), PathOf(TreatmentToolPlay.NextSpot(hold)));
        play.RunUntil(() => drag.Enabled && level.HasCounted(tool), 8f, $"{tool.Name} has counted and is back in the tray");
        Assert.True(hold.CheckIfAllItemsAreFinished(), $"{tool.Name} is finished");
    }

    /// <summary>Drops the tool on its next open spot and waits for the pop-up or panel to open.</summary>
    public static void DropOnNextSpot(PlayDriver play, LimbTool hold, SceneObject popup)
    {
        play.Drag(ToolPath(hold.SceneObject), PathOf(TreatmentToolPlay.NextSpot(hold)), 0.1f);
        play.RunUntil(() => popup.ActiveInHierarchy, 5f, $"{popup.Name} opens");
        play.Advance(1.3f);
    }

    /// <summary>Drops the tool again on a spot it has finished, and waits for its pop-up or panel to open again.</summary>
    public static void DropOnFinishedSpot(PlayDriver play, LimbTool hold, SceneObject spot, SceneObject popup)
    {
        play.RunUntil(() => hold.SceneObject.GetComponent<ToolDrag>()!.Enabled, 8f, $"{hold.Name} can be taken");
        play.Drag(ToolPath(hold.SceneObject), PathOf(spot), 0.1f);
        play.RunUntil(() => popup.ActiveInHierarchy, 5f, $"{popup.Name} opens again");
        play.Advance(1.3f);
    }

    /// <summary>The plaster box and the polish: onto each spot left, then the first choice of the pop-up.</summary>
    public static bool UsePopup(PlayDriver play, LimbTool hold)
    {
        if (hold is not { opensPopup: true, itemPopup: { } popup }) return false;
        for (var attempt = 0; attempt < hold.targetItems.Count * 2 && !hold.CheckIfAllItemsAreFinished(); attempt++)
        {
            DropOnNextSpot(play, hold, popup);
            Choose(play, popup);
            play.RunUntil(() => !popup.ActiveInHierarchy, 3f, $"{popup.Name} closes");
            play.RunUntil(() => !hold.alreadyWaiting && hold.SceneObject.GetComponent<ToolDrag>()!.Enabled, 8f, "the choice has worked");
            play.Advance(0.5f);
        }
        return true;
    }

    public static void Choose(PlayDriver play, SceneObject popup, int k = 0) =>
        play.Tap(PathOf(popup.GetComponentsInChildren<UnlockedChoice>().ElementAt(k).SceneObject));

    /// <summary>The nail kit: onto each dirty nail, then every tool of that nail's panel on its marks, then the close button.</summary>
    public static bool UseNailKit(PlayDriver play, LimbTool kit)
    {
        if (!kit.opensAppropriatePanel) return false;
        for (var attempt = 0; attempt < kit.targetItems.Count * 2 && !kit.CheckIfAllItemsAreFinished(); attempt++)
        {
            var i = kit.itemsDone.IndexOf(false);
            var panel = kit.popupItems[i];
            DropOnNextSpot(play, kit, panel);
            WorkNailPanel(play, panel);
            play.RunUntil(() => kit.itemsDone[i], 2f, "the nail is done");
            PanelPlay.Close(play, panel, 0.8f);
        }
        return true;
    }

    public static void WorkNailPanel(PlayDriver play, SceneObject panel)
    {
        foreach (var sub in panel.Find("SubTools")!.Children.Select(c => c.GetComponent<LimbTool>()!))
            for (var attempt = 0; attempt < sub.targetItems.Count * 2 && !sub.CheckIfAllItemsAreFinished(); attempt++)
                TreatmentToolPlay.WorkNextSpot(play, sub, PathOf(sub.SceneObject), PathOf(TreatmentToolPlay.NextSpot(sub)));
    }

    /// <summary>The panel a tool opens: its panel, or the pop-up it opens after its flight.</summary>
    public static SceneObject? PanelOf(LimbTool hold) => hold.opensPanel ? hold.itemPanel : hold.itemPopup;

    /// <summary>The X-ray: onto the broken finger (it flies there and shines first), every bone into its slot, then the close button.</summary>
    public static bool UseXRay(PlayDriver play, LimbTool hold)
    {
        if (PanelOf(hold) is not { } panel || panel.GetComponent<BonePuzzle>() is not { } puzzle) return false;
        DropOnNextSpot(play, hold, panel);
        Ear.EarPuzzlePlay.SolveBones(play, puzzle);
        play.RunUntil(() => !puzzle.Completing && hold.CheckIfAllItemsAreFinished(), 4f, "the finger is mended");
        PanelPlay.Close(play, panel, 0.8f);
        return true;
    }

    /// <summary>Phase by phase with every tool of each tray, moving on with the next-phase button, until the next-patient button shows.</summary>
    public static void PlayLevel(PlayDriver play, LimbLevel level)
    {
        for (var phase = 0; phase < level.numberOfPhases; phase++)
        {
            Assert.Equal(phase, level.currentPhase);
            var start = level.phaseQuests.Take(phase).Sum();
            foreach (var i in level.thisCharacterItemsIndices.Skip(start).Take(level.phaseQuests[phase]).ToList()) Use(play, level.allItems[i]);
            if (phase == level.numberOfPhases - 1) break;
            play.RunUntil(() => level.nextPhaseButton!.ActiveInHierarchy, 3f, $"the next-phase button of phase {phase + 1}");
            play.Tap("Canvas/" + level.nextPhaseButton!.Name);
            play.RunUntil(() => level.currentPhase == phase + 1, 2f, $"phase {phase + 2}");
            play.Advance(0.7f);
        }
        play.RunUntil(() => level.nextPatientButton!.ActiveInHierarchy, 6f, "the next-patient button");
        play.Advance(0.6f);
    }

    /// <summary>The marks on the hand that show: untreated pictures drawn and not see-through.</summary>
    public IEnumerable<SpriteRenderer> VisibleMarks() => VisibleMarks(Engine.Find("HandHolder")!, HandLevelArt.IsUntreated);

    /// <summary>The level tool whose drawn spot holds this picture, or null.</summary>
    public SceneObject? OwnerOf(SpriteRenderer mark) => OwnerOf(Level, mark);

    /// <summary>The marks on a limb that show: the game's untreated pictures, drawn and not see-through.</summary>
    public static IEnumerable<SpriteRenderer> VisibleMarks(SceneObject limb, Func<string, bool> untreated) =>
        limb.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.Enabled && r.SceneObject.ActiveInHierarchy && r.Sprite?.Path is { } p && untreated(p) && r.Color.A > 0.05f);

    /// <summary>The tool of the level whose drawn spot holds this picture, or null.</summary>
    public static SceneObject? OwnerOf(LimbLevel level, SpriteRenderer mark)
    {
        foreach (var i in level.thisCharacterItemsIndices)
        {
            var tool = level.allItems[i];
            for (var o = mark.SceneObject; o != null; o = o.Parent)
                if (tool.GetComponent<LimbTool>()!.targetItems.Contains(o)) return tool;
        }
        return null;
    }
}
