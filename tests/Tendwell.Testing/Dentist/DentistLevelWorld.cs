using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>
/// A headless engine that plays "Dentist_Level" for a chosen patient. Level files can be replaced (or removed) for
/// a test; "Dentist_CharacterSelect" is a stub when the game does not register it yet.
/// </summary>
internal sealed class DentistLevelWorld
{
    public const string CharacterSelect = "Dentist_CharacterSelect";

    private readonly OverlayAssets _assets = new(new DirectoryAssetSource(DirectoryAssetSource.Locate()));

    public DentistLevelWorld(int seed = 7)
    {
        Host = new HeadlessHost();
        Engine = GameStart.Engine(Host, seed, assets: _assets, strict: true);
        if (!Engine.Scenes.IsRegistered(CharacterSelect)) Engine.Scenes.Register(CharacterSelect, (_, _) => { });
        Engine.Scenes.Register("Test_Start", (scene, _) => scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>());
        Play = new PlayDriver(Engine, Host);
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public LevelManager Level => LevelManager.levelManager!;

    /// <summary>Replaces a level file's text for this engine; null makes it missing.</summary>
    public DentistLevelWorld WithLevelFile(string resource, string? text)
    {
        _assets.Override($"Resources/{resource}.xml", text);
        return this;
    }

    /// <summary>Starts the app's state, chooses the patient as patient selection does, and loads the level.</summary>
    public DentistLevelWorld Start(int patientIndex)
    {
        Engine.Scenes.LoadImmediately("Test_Start");
        Play.Frame();
        GlobalVariables.selectedCharacterIndex = patientIndex;
        Engine.Scenes.Load(DentistLevelScene.Name);
        Play.Advance(0.1f);
        return this;
    }

    public void OpenMouth() => OpenMouth(Play, Level);

    public static void OpenMouth(PlayDriver play, LevelManager level)
    {
        play.Tap("Canvas/OpenMouthButton");
        play.RunUntil(() => level.injuriesHolder!.ActiveInHierarchy, 3f, "the mouth is open");
        play.Advance(0.6f);
    }

    public static string ToolPath(SceneObject tool) => $"ItemsHolder/PhasesHolder/{tool.Name}";

    public static string SpotPath(SceneObject spot) => $"CharacterHolder/Injuries/{spot.Name}";

    /// <summary>The tools of a phase, in tray order.</summary>
    public IEnumerable<TreatmentTool> PhaseTools(int phase) => PhaseTools(Level, phase);

    public static IEnumerable<TreatmentTool> PhaseTools(LevelManager level, int phase)
    {
        var start = level.phaseQuests.Take(phase).Sum();
        return level.thisCharacterItemsIndices.Skip(start).Take(level.phaseQuests[phase])
            .Select(i => level.allItems[i].GetComponent<TreatmentTool>()!);
    }

    /// <summary>
    /// Works every spot of a tool the way a child does: rubbing, holding or dropping it on the next unfinished spot,
    /// again until all are done (a dropped tool may land on another of its spots on the way).
    /// </summary>
    public void UseTool(TreatmentTool tool) => UseTool(Play, tool);

    public static void UseTool(PlayDriver play, TreatmentTool tool)
    {
        for (var attempt = 0; attempt < tool.targetItems.Count * 2 && !tool.CheckIfAllItemsAreFinished(); attempt++) WorkNextSpot(play, tool);
    }

    public static void WorkNextSpot(PlayDriver play, TreatmentTool tool) =>
        TreatmentToolPlay.WorkNextSpot(play, tool, ToolPath(tool.SceneObject), SpotPath(TreatmentToolPlay.NextSpot(tool)));

    /// <summary>A level file in the shipped shape, one level per id with the given counts and indices.</summary>
    public static string LevelFile(string itemsPerPhase, string itemsList, int phases = 3, int levels = 7) =>
        "<xml>" + string.Concat(Enumerable.Range(1, levels).Select(id =>
            $"<level id=\"{id}\"><numberOfPhases>{phases}</numberOfPhases><itemsPerPhase>{itemsPerPhase}</itemsPerPhase><itemsList>{itemsList}</itemsList></level>"))
        + "</xml>";
}
