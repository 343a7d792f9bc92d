using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Ear;

/// <summary>
/// A headless engine that plays "Ear_Level" for a chosen patient. "Ear_Levels" can be replaced (or removed) for a
/// test; "Ear_CharacterSelect" is a stub when the game does not register it yet.
/// </summary>
internal sealed class EarLevelWorld
{
    public const string LevelFileName = "Ear_Levels";

    private readonly OverlayAssets _assets = new(new DirectoryAssetSource(DirectoryAssetSource.Locate()));

    public EarLevelWorld(int seed = 7)
    {
        Host = new HeadlessHost();
        Engine = Host.CreateEngine(_assets, new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)), seed: seed);
        Engine.Log.ThrowOnError = true;
        Engine.Dispatcher.StrictNames = true;
        GameContent.Register(Engine);
        if (!Engine.Scenes.IsRegistered(EarLevelScene.CharacterSelect)) Engine.Scenes.Register(EarLevelScene.CharacterSelect, (_, _) => { });
        Engine.Scenes.Register("Test_EarStart", (scene, _) => scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>());
        Play = new PlayDriver(Engine, Host);
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public LevelManager Level => LevelManager.levelManager!;

    /// <summary>Replaces the level file's text for this engine; null makes it missing.</summary>
    public EarLevelWorld WithLevelFile(string? text)
    {
        _assets.Override($"Resources/{LevelFileName}.xml", text);
        return this;
    }

    /// <summary>Starts the game's state, chooses the patient as patient selection does, loads the level and waits for the tray.</summary>
    public EarLevelWorld Start(int patientIndex, bool waitForTray = true)
    {
        Engine.Scenes.LoadImmediately("Test_EarStart");
        Play.Frame();
        GlobalVariables.selectedCharacterIndex = patientIndex;
        Engine.Scenes.Load(EarLevelScene.Name);
        Play.Advance(0.1f);
        if (waitForTray) Play.RunUntil(() => Engine.Find("ItemsCoverImage") == null, 3f, "the tray is open");
        return this;
    }

    public HoldItemOverItem Tool(string name) => Level.allItems[EarLevelTools.IndexOf(name)].GetComponent<HoldItemOverItem>()!;

    /// <summary>The tools of a phase, in tray order.</summary>
    public IEnumerable<HoldItemOverItem> PhaseTools(int phase)
    {
        var start = Level.phaseQuests.Take(phase).Sum();
        return Level.thisCharacterItemsIndices.Skip(start).Take(Level.phaseQuests[phase])
            .Select(i => Level.allItems[i].GetComponent<HoldItemOverItem>()!);
    }

    public static string ToolPath(SceneObject tool) => $"ItemsHolder/PhasesHolder/{tool.Name}";

    public static string SpotPath(SceneObject spot) => $"EarHolder/AnimationHolder/InjuriesHolder/Injuries/{spot.Name}";

    /// <summary>Works every spot of a treatment tool the way a child does: rubbing, holding or dropping it on the next unfinished spot.</summary>
    public void UseTool(HoldItemOverItem tool) => EarToolPlay.UseTreatmentTool(Play, tool);

    /// <summary>Treats the patient phase by phase with the real tools until the next-patient button shows.</summary>
    public void PlayToEnd() => EarToolPlay.PlayLevel(Play, Level);

    /// <summary>A level file with the same counts and tools for every patient; the dependency lists are zeros.</summary>
    public static string LevelFile(string itemsPerPhase, string itemsList, int phases, int levels = 7, string? dependsOn = null, string? needsBefore = null)
    {
        var zeros = string.Join(",", itemsList.Split(',').Select(_ => "0"));
        return "<xml>" + string.Concat(Enumerable.Range(1, levels).Select(id =>
            $"<level id=\"{id}\"><numberOfPhases>{phases}</numberOfPhases><itemsPerPhase>{itemsPerPhase}</itemsPerPhase><itemsList>{itemsList}</itemsList>"
            + $"<itemDependsOnThisItemList>{dependsOn ?? zeros}</itemDependsOnThisItemList><itemThatNeedsToBeDoneBeforeThisOne>{needsBefore ?? zeros}</itemThatNeedsToBeDoneBeforeThisOne></level>"))
            + "</xml>";
    }
}
