using Hospital;
using Tendwell.Game.PanelGames;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HospitalPlay;

/// <summary>
/// A headless engine that plays "Hospital_Level" for a chosen patient, with the real tools the way a child uses
/// them. "Hospital_Levels" can be replaced (or removed) for a test.
/// </summary>
internal sealed class LevelWorld
{
    public const string LevelFileName = LevelManager.LevelResource;

    private readonly OverlayAssets _assets = new(new DirectoryAssetSource(DirectoryAssetSource.Locate()));

    public LevelWorld(int seed = 7)
    {
        Host = new HeadlessHost();
        Engine = Host.CreateEngine(_assets, new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)), seed: seed);
        Engine.Log.ThrowOnError = true;
        Engine.Dispatcher.StrictNames = true;
        GameContent.Register(Engine);
        Engine.Scenes.Register("Test_HospitalStart", (scene, _) => scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>());
        Play = new PlayDriver(Engine, Host);
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public LevelManager Level => LevelManager.levelManager!;

    /// <summary>A level file of <paramref name="levels"/> alike levels: the phases' tool counts and the tools' indices, no prerequisites.</summary>
    public static string LevelFile(string counts, string items, int phases, int levels = 9)
    {
        var none = string.Join(",", items.Split(',').Select(_ => "-1"));
        return "<xml>" + string.Concat(Enumerable.Range(1, levels).Select(id =>
            $"<level id=\"{id}\"><numberOfPhases>{phases}</numberOfPhases><itemsPerPhase>{counts}</itemsPerPhase><itemsList>{items}</itemsList>"
            + $"<itemDependsOnThisItemList>{none}</itemDependsOnThisItemList><itemThatNeedsToBeDoneBeforeThisOne>{none}</itemThatNeedsToBeDoneBeforeThisOne></level>")) + "</xml>";
    }

    public LevelWorld WithLevelFile(string? text)
    {
        _assets.Override($"Resources/{LevelFileName}.xml", text);
        return this;
    }

    /// <summary>Starts the game's state, chooses the patient as the selection does, loads the level and waits for the tray.</summary>
    public LevelWorld Start(int patientIndex, bool waitForTray = true)
    {
        Engine.Scenes.LoadImmediately("Test_HospitalStart");
        Play.Frame();
        GlobalVariables.selectedCharacterIndex = patientIndex;
        Engine.Scenes.Load(HospitalLevelScene.Name);
        Play.Advance(0.1f);
        if (waitForTray) Play.RunUntil(() => Engine.Find("ItemsCoverImage") == null, 3f, "the tray is open");
        return this;
    }

    public SceneObject Tool(string name) => Level.allItems[HospitalLevelTools.IndexOf(name)];

    public HoldItemOverItem Hold(string name) => Tool(name).GetComponent<HoldItemOverItem>()!;

    /// <summary>The tools of a phase, in tray order.</summary>
    public IReadOnlyList<SceneObject> PhaseTools(int phase) =>
        Level.thisCharacterItemsIndices.Skip(Level.phaseQuests.Take(phase).Sum()).Take(Level.phaseQuests[phase]).Select(i => Level.allItems[i]).ToList();

    public static string ToolPath(SceneObject tool) => DentistLevelWorld.ToolPath(tool);

    public static string SpotPath(SceneObject spot) => LauncherPlay.PathOf(spot);

    /// <summary>Uses any hospital tool as a child does until it is finished.</summary>
    public void Use(SceneObject tool) => Use(Play, Level, tool);

    public void PlayToEnd() => PlayLevel(Play, Level);

    public static void Use(PlayDriver Play, LevelManager Level, SceneObject tool)
    {
        // A timed use with the clock keeps the tray locked a while after the last tool.
        if (tool.GetComponent<PanelLauncher>() == null && tool.GetComponent<ToolDrag>() is { } drag)
            Play.RunUntil(() => drag.Enabled, 8f, $"{tool.Name} can be taken");
        if (!HospitalPopupPlay.TryUse(Play, tool) && !HospitalPanelPlay.TryUse(Play, tool) && !ModePlay.TryUse(Play, Level, tool) && !TapPlay.TryUse(Play, Level, tool)
            && !LauncherPlay.TryUse(Play, Level, tool))
        {
            var hold = tool.GetComponent<TreatmentTool>() ?? throw new InvalidOperationException($"no player knows the tool {tool.Name}");
            for (var attempt = 0; attempt < hold.targetItems.Count * 2 && !hold.CheckIfAllItemsAreFinished(); attempt++)
                TreatmentToolPlay.WorkNextSpot(Play, hold, ToolPath(tool), SpotPath(TreatmentToolPlay.NextSpot(hold)));
        }
        Assert.True(LevelManager.IsFinished(tool), $"{tool.Name} is finished");
    }

    /// <summary>Phase by phase with every tool of each tray, moving on with the next-phase button, until the next-patient button shows.</summary>
    public static void PlayLevel(PlayDriver Play, LevelManager Level)
    {
        for (var phase = 0; phase < Level.numberOfPhases; phase++)
        {
            Assert.Equal(phase, Level.currentPhase);
            var start = Level.phaseQuests.Take(phase).Sum();
            foreach (var i in Level.thisCharacterItemsIndices.Skip(start).Take(Level.phaseQuests[phase]).ToList()) Use(Play, Level, Level.allItems[i]);
            if (phase == Level.numberOfPhases - 1) break;
            Play.RunUntil(() => Level.nextPhaseButton!.ActiveInHierarchy, 3f, $"the next-phase button of phase {phase + 1}");
            Play.Tap("Canvas/" + Level.nextPhaseButton!.Name);
            Play.RunUntil(() => Level.currentPhase == phase + 1, 2f, $"phase {phase + 2}");
            Play.Advance(0.7f);
        }
        Play.RunUntil(() => Level.nextPatientButton!.ActiveInHierarchy, 6f, "the next-patient button");
        Play.Advance(0.6f);
    }

    /// <summary>The patient's marks that show: every picture on the patient's spot holder that is drawn and not see-through.</summary>
    public IEnumerable<SpriteRenderer> VisibleMarks() =>
        Engine.Find("CharacterHolder/Injuries")!.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.Enabled && r.SceneObject.ActiveInHierarchy && r.Sprite != null && r.Color.A > 0.05f && !UnderLight(r.SceneObject));

    /// <summary>The dark overlay of the light and its hole are the light, not a mark.</summary>
    private static bool UnderLight(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent) if (p.GetComponent<LightOverlayDrag>() != null) return true;
        return false;
    }

    /// <summary>The level tool whose drawn spot holds this picture, or null.</summary>
    public SceneObject? OwnerOf(SpriteRenderer mark)
    {
        foreach (var i in Level.thisCharacterItemsIndices)
        {
            var tool = Level.allItems[i];
            var spots = tool.GetComponent<TreatmentTool>()?.targetItems ?? tool.GetComponent<TapTool>()?.targetItems ?? [];
            for (var o = mark.SceneObject; o != null; o = o.Parent)
                if (spots.Contains(o)) return tool;
        }
        return null;
    }

    /// <summary>A plaster a pop-up choice put on a cut, or a sewn wound: the healed look, not a mark.</summary>
    public static bool IsPlaster(SpriteRenderer r) => r.Name == "Plaster" || r.Sprite?.Path == HospitalLevelTools.SewnWoundArt;
}

/// <summary>Plays a hospital pop-up tray tool: onto each spot it has left, then the first open choice of its tray.</summary>
internal static class HospitalPopupPlay
{
    public static bool TryUse(PlayDriver play, SceneObject tool)
    {
        if (tool.GetComponent<TreatmentTool>() is not { opensPopup: true, itemPopup: { } popup } hold || popup.Find("Choices") == null) return false;
        for (var attempt = 0; attempt < hold.targetItems.Count * 2 && !hold.CheckIfAllItemsAreFinished(); attempt++)
        {
            var spot = TreatmentToolPlay.NextSpot(hold);
            play.Drag(LevelWorld.ToolPath(tool), LevelWorld.SpotPath(spot), 0.1f);
            play.RunUntil(() => popup.ActiveInHierarchy, 5f, $"{popup.Name} opens");
            play.Advance(1.3f);
            Choose(play, popup);
            play.RunUntil(() => !popup.ActiveInHierarchy, 3f, $"{popup.Name} closes");
            play.Advance(HospitalToolBuilder.ThermometerWait + 1f);
        }
        return true;
    }

    /// <summary>Presses the first choice that is not behind a video.</summary>
    public static void Choose(PlayDriver play, SceneObject popup)
    {
        var choice = popup.GetComponentsInChildren<PopupChoice>().First(c => !c.locked).SceneObject;
        play.Tap(LauncherPlay.PathOf(choice));
    }
}

/// <summary>Plays the hospital tools that open a panel game on a spot (the suture, the mouth bacteria) as a child does.</summary>
internal static class HospitalPanelPlay
{
    public static bool TryUse(PlayDriver play, SceneObject tool)
    {
        if (tool.GetComponent<TreatmentTool>() is not { opensPanel: true, itemPanel: { } panel } hold) return false;
        if (panel.GetComponent<SewingGame>() is { } sewing)
        {
            while (hold.itemsDone.Contains(false))
            {
                var spot = hold.itemsDone.IndexOf(false);
                Open(play, hold, panel);
                Ear.EarMiniPlay.SewAll(play, sewing);
                play.RunUntil(() => hold.itemsDone[spot] && sewing.closeButton!.Interactable, 4f, "the wound is sewn");
                Close(play, panel);
            }
            return true;
        }
        if (panel.GetComponent<GermHunt>() is { } bacteria)
        {
            Open(play, hold, panel);
            Ear.EarPuzzlePlay.SquashAll(play, panel);
            play.RunUntil(() => bacteria.Completed, 2f, "every bacterium squashed");
            play.Advance(0.8f);
            Close(play, panel);
            return true;
        }
        return false;
    }

    private static void Open(PlayDriver play, TreatmentTool tool, SceneObject panel) => PanelPlay.Open(play, tool, panel);

    private static void Close(PlayDriver play, SceneObject panel) => PanelPlay.Close(play, panel, 0.8f);
}
