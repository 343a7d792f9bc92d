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

    public PuzzleWorld(int seed = 7)
    {
        var i = DentistLevelTools.IndexOf;
        World = new DentistLevelWorld(seed)
            .WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,1,1", $"{i(OpeningTool)},{i(OtherTool)},{i("Item04")},{i("Item06")}"))
            .Start(0);
        World.OpenMouth();
        Tool = Hold(OpeningTool);
        Other = Hold(OtherTool);
    }

    public DentistLevelWorld World { get; }
    public GameEngine Engine => World.Engine;
    public PlayDriver Play => World.Play;
    public LevelManager Level => World.Level;
    public SceneObject Canvas => Engine.Find("Canvas")!;
    /// <summary>The tool that opens the panel game; two spots.</summary>
    public HoldItemOverItem Tool { get; }
    /// <summary>Another tool of the same tray.</summary>
    public HoldItemOverItem Other { get; }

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

    /// <summary>Every tool of the first tray can be dragged, and the button bar shows.</summary>
    public bool TrayGivenBack() =>
        new[] { Tool, Other }.All(t => t.GetComponent<ItemDragScript>()!.Enabled) && Tool.buttonsHolder!.ActiveSelf;
}
