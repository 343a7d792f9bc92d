using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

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
        Engine = GameStart.Engine(Host, seed, assets: _assets, strict: true);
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

    /// <summary>No two drawn spots read as one mark, except a dependent's spot under its prerequisite's.</summary>
    public void AssertSpotsApart(string context)
    {
        var spots = Level.thisCharacterItemsIndices.Select(i => Level.allItems[i]).Where(t => t.IsAlive)
            .SelectMany(t => t.GetComponent<TreatmentTool>() is { itemNeedsToBeDoneBeforeThisOne: false } h ? h.targetItems
                : t.GetComponent<TapTool>()?.targetItems ?? [])
            .Where(s => s.ActiveInHierarchy).ToList();
        foreach (var (a, i) in spots.Select((s, i) => (s, i)))
            foreach (var b in spots.Skip(i + 1))
                Assert.True(System.Numerics.Vector3.Distance(a.Transform.LocalPosition, b.Transform.LocalPosition) >= global::Ear.LevelManager.SpotsApart,
                    $"{context}: {a.Name} and {b.Name} are drawn on one place");
    }

    /// <summary>Every spot of the level's tools, and whether its tool finished it.</summary>
    public IReadOnlyCollection<LevelEndChecks.LevelSpot> LevelSpots()
    {
        var spots = new List<LevelEndChecks.LevelSpot>();
        foreach (var tool in Level.thisCharacterItemsIndices.Select(i => Level.allItems[i]).Where(t => t.IsAlive))
        {
            if (tool.GetComponent<TreatmentTool>() is { } hold)
                spots.AddRange(hold.targetItems.Select((s, k) => new LevelEndChecks.LevelSpot(s, tool.Name, k < hold.itemsDone.Count && hold.itemsDone[k])));
            else if (tool.GetComponent<TapTool>() is { } tap)
                spots.AddRange(tap.targetItems.Select((s, k) => new LevelEndChecks.LevelSpot(s, tool.Name, k < tap.itemsDone.Count && tap.itemsDone[k])));
            // The paint studs and sticker places are the child's to decorate or leave: any look of theirs is fine.
            else if (tool.GetComponent<DecoratingTool>() is { } sticker)
                spots.AddRange(sticker.places.Select(s => new LevelEndChecks.LevelSpot(s, tool.Name, true)));
        }
        return spots;
    }

    /// <summary>The pictures a finished ear spot may keep: the sewn wound, the plaster over a wound, a stud and a sticker.</summary>
    public static bool IsTreatedLook(Sprite sprite) =>
        sprite.Path is EarLevelTools.PlasterArt or EarModeTools.PaintPlaceArt || sprite.Name == "spot_wound_sewn" || EarSpecialTools.Stickers.Contains(sprite.Path);

    /// <summary>At the level's end the ear shows no untreated mark and the patient is the one chosen, with no mark on the patient either.</summary>
    public void AssertLooksHealthy(int patientIndex, string context)
    {
        LevelEndChecks.AssertNoUntreatedMark(Engine.Find("EarHolder/AnimationHolder/InjuriesHolder/Injuries")!, LevelSpots(), IsTreatedLook, context);
        LevelEndChecks.AssertPatientIsTheChosen(Engine.Find("CharacterHolder")!, EarFrameArt.Patient(patientIndex), [EarPatients.ClothesArt], context);
    }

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
