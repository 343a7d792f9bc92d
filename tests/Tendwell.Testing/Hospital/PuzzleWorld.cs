using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;

namespace Tendwell.Game.Tests.HospitalPuzzles;

/// <summary>
/// A treatment level with a panel game's opening tool in its first phase: the spray "Item02", which always draws two
/// spots, and the brush after it. The panel builders put their panel on the level's canvas and make that tool open
/// it, as the hospital level's tool table will; the rest of the level is the reference treatment level.
/// </summary>
internal sealed class PuzzleWorld
{
    public const string OpeningTool = "Item02", OtherTool = "Item01";

    /// <summary>With <paramref name="ads"/> the services and the local ad network run too (for rewarded videos).</summary>
    public PuzzleWorld(bool ads = false)
    {
        var i = DentistLevelTools.IndexOf;
        if (ads)
        {
            Ads = new PopupWorld().WithLevel([2, 1, 1], OpeningTool, OtherTool, "Item04", "Item06").Start();
            (Engine, Play, Host) = (Ads.Engine, Ads.Play, Ads.Host);
        }
        else
        {
            var world = new DentistLevelWorld()
                .WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,1,1", $"{i(OpeningTool)},{i(OtherTool)},{i("Item04")},{i("Item06")}"))
                .Start(0);
            world.OpenMouth();
            (Engine, Play, Host) = (world.Engine, world.Play, world.Host);
        }
        Tool = Hold(OpeningTool);
        Other = Hold(OtherTool);
        // The reference level leaves the panels of tools it does not use on its canvas; the panel under test takes their names.
        foreach (var old in Canvas.Children.Where(c => !c.ActiveSelf && c.Name.EndsWith("Panel", StringComparison.Ordinal)).ToList()) Engine.DestroyNow(old);
        Play.Frame();
    }

    /// <summary>The world with the ad network, when asked for.</summary>
    public PopupWorld? Ads { get; }
    public GameEngine Engine { get; }
    public HeadlessHost Host { get; }
    public PlayDriver Play { get; }
    public LevelManager Level => LevelManager.levelManager!;
    public SceneObject Canvas => Engine.Find("Canvas")!;
    /// <summary>The tool that opens the panel game; two spots.</summary>
    public HoldItemOverItem Tool { get; }
    /// <summary>Another tool of the same tray.</summary>
    public HoldItemOverItem Other { get; }

    public static string ToolPath(HoldItemOverItem tool) => DentistLevelWorld.ToolPath(tool.SceneObject);

    public int Counted => Level.phaseQuestsCompleted[0];

    private HoldItemOverItem Hold(string name) => Level.allItems[DentistLevelTools.IndexOf(name)].GetComponent<HoldItemOverItem>()!;

    public static string PathOf(SceneObject o) => LauncherPlay.PathOf(o);

    /// <summary>The child drops the opening tool on its spot <paramref name="spot"/>; the panel opens.</summary>
    public void OpenOnSpot(SceneObject panel, int spot)
    {
        Play.Drag(DentistLevelWorld.ToolPath(Tool.SceneObject), DentistLevelWorld.SpotPath(Tool.targetItems[spot]), 0.1f);
        Play.RunUntil(() => panel.ActiveInHierarchy, 2f, $"{panel.Name} opens");
        Play.Advance(1.3f);
    }

    /// <summary>The child taps the panel's close button; the menu hides it.</summary>
    public void Close(SceneObject panel)
    {
        Play.Tap($"{PathOf(panel)}/CloseButton");
        Play.RunUntil(() => !panel.ActiveInHierarchy, 2f, $"{panel.Name} closes");
        Play.Advance(0.8f);
    }

    /// <summary>The four panel games, built on this level's canvas onto the opening tool.</summary>
    public SceneObject BuildPanel(string game)
    {
        var canvas = Canvas;
        switch (game)
        {
            case "bones": return global::Hospital.HospitalPuzzlePanels.BonePuzzle<ItemGame>(canvas, Engine, Tool);
            case "suture": return global::Hospital.HospitalPuzzlePanels.Suture<ItemGame>(canvas, Engine, Tool);
            case "bacteria": return global::Hospital.HospitalPuzzlePanels.MouthBacteria<ItemGame>(canvas, Engine, Tool);
            default:
                var ctx = new Treatment.ToolContext(Engine, Engine.Scenes.Active!, Tool.SceneObject.Parent!, Engine.Find("CharacterHolder/Injuries")!,
                    canvas, Tool.buttonsHolder!, Engine.Find("ItemsHolder")!, Engine.Find("CharacterHolder")!);
                return global::Hospital.HospitalPuzzlePanels.MagicPotion<global::Hospital.ClickItem, ItemGame>(ctx, DentistLevelTools.All[DentistLevelTools.IndexOf(OpeningTool)], Tool.SceneObject);
        }
    }

    /// <summary>Opens a built panel as a child does: a tap on the potion launcher, else the tool dropped on its first spot.</summary>
    public void Open(SceneObject panel)
    {
        if (Tool.GetComponent<ClickItem>() == null) { OpenOnSpot(panel, 0); return; }
        Play.Tap(ToolPath(Tool));
        Play.RunUntil(() => panel.ActiveInHierarchy, 2f, "the potion panel opens");
        Play.Advance(1.3f);
    }

    /// <summary>Every tool of the first tray can be dragged, and the button bar shows.</summary>
    public bool TrayGivenBack() =>
        new[] { Tool, Other }.All(t => t.GetComponent<ItemDragScript>()!.Enabled) && Tool.buttonsHolder!.ActiveSelf;
}
