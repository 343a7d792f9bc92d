using Foot;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using HandWorld = Tendwell.Game.Tests.HandGame.LevelWorld;

namespace Tendwell.Game.Tests.FootGame;

/// <summary>
/// A headless engine that plays "Foot_Level" for a chosen patient with the shell's services and the local ad network,
/// using the real tools the way a child does: dragging, holding, rubbing, dropping, choosing in a pop-up, sewing and
/// mending bones, and the phase buttons that turn the foot.
/// </summary>
internal sealed class FootLevelWorld
{
    public FootLevelWorld()
    {
        LevelManager.levelManager = null;
        (Host, Engine, Play) = FrameBoot.Start(Path.Combine(Path.GetTempPath(), "tendwell-footlevel-" + Guid.NewGuid().ToString("N")),
            ["MultiGame_10games", "ToolDraw"], beforeBoot: e =>
                e.Scenes.Register("Test_FootStart", (scene, _) => scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>()));
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public Foot.LevelManager Level => Foot.LevelManager.levelManager!;

    /// <summary>Starts the game's state, chooses the patient as the selection does and loads the level.</summary>
    public FootLevelWorld Start(int patientIndex)
    {
        Engine.Scenes.LoadImmediately("Test_FootStart");
        Play.Frame();
        GlobalVariables.selectedCharacterIndex = patientIndex;
        Engine.Scenes.Load(FootLevelScene.Name);
        Play.Advance(0.5f);
        return this;
    }

    public SceneObject Tool(string name) => Level.allItems[FootLevelTools.IndexOf(name)];

    public Foot.HoldItemOverItem Hold(string name) => Tool(name).GetComponent<Foot.HoldItemOverItem>()!;

    public static string ToolPath(SceneObject tool) => HandWorld.ToolPath(tool);

    public static string PathOf(SceneObject o) => HandWorld.PathOf(o);

    /// <summary>Moves to a phase with the phase buttons; Next shows for a finished phase, so what is left of each phase on the way is treated first.</summary>
    public void ToPhase(int phase)
    {
        while (Level.currentPhase < phase)
        {
            FinishPhase(Level.currentPhase);
            Play.RunUntil(() => Level.nextPhaseButton!.ActiveSelf, 3f, $"the next-phase button of phase {Level.currentPhase + 1}");
            Tap(Level.nextPhaseButton!);
        }
        while (Level.currentPhase > phase) Tap(Level.previousPhaseButton!);
    }

    /// <summary>Every tool of the phase on screen that has not counted yet, in tray order.</summary>
    public void FinishPhase(int phase)
    {
        var start = Level.phaseQuests.Take(phase).Sum();
        foreach (var i in Level.thisCharacterItemsIndices.Skip(start).Take(Level.phaseQuests[phase]).ToList())
            if (!Level.HasCounted(Level.allItems[i])) HandWorld.Use(Play, Level.allItems[i]);
    }

    private void Tap(SceneObject button)
    {
        Play.Tap("Canvas/" + button.Name);
        Play.Advance(0.8f);
    }

    /// <summary>Uses a tool until it is finished, on its own phase, its prerequisite first.</summary>
    public void Use(string name)
    {
        var tool = Tool(name);
        ToPhase(FootLevelTools.PhaseOf(FootLevelTools.IndexOf(name)));
        if (Hold(name).itemThatNeedToBeDone is { } pre && Hold(name).itemNeedsToBeDoneBeforeThisOne && !pre.CheckIfAllItemsAreFinished())
            HandWorld.Use(Play, pre.SceneObject);
        HandWorld.Use(Play, tool);
    }

    /// <summary>Every tool of every phase in tray order, phase by phase, then the success pop-up.</summary>
    public static void PlayLevel(PlayDriver play, Foot.LevelManager level) => HandWorld.PlayLevel(play, level);

    /// <summary>The marks on the foot that show: untreated pictures drawn and not see-through.</summary>
    public IEnumerable<SpriteRenderer> VisibleMarks() => HandWorld.VisibleMarks(Engine.Find("FootHolder")!, FootLevelArt.IsUntreated);

    /// <summary>The tool whose drawn spot holds this picture, or null.</summary>
    public SceneObject? OwnerOf(SpriteRenderer mark) => HandWorld.OwnerOf(Level, mark);

    public bool Logged(string line) => Engine.Log.Entries.Any(e => e.Message == line);
}
