using Animal;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The mouth game as the game leaves it (on the skin game's boot), with the paths a child's fingers go to.</summary>
internal sealed class MouthWorld
{
    public const string Main = "Canvas/MainPanel/";
    public const string Spots = "Canvas/" + MouthMinigameScene.Injuries + "/";
    public const string Choices = "Canvas/PopUps/" + MouthMinigameScene.ToothPopUp;
    public const string NextHolder = "Canvas/" + MiniGame2Manager.NextHolder;

    public MouthWorld(int pet = 0) =>
        World = new SkinWorld(pet, scene: MouthMinigameScene.Name, build: MouthMinigameScene.Build);

    public SkinWorld World { get; }
    public GameEngine Engine => World.Engine;
    public PlayDriver Play => World.Play;
    public MiniGame2Manager Manager => MiniGame2Manager.Instance!;
    public Image Bar => Manager.progressBar!;

    public static string Tool(string name) => Main + "Tools/" + name;

    public SceneObject Pet => Engine.Find(Main + "CharacterHolder")!.Children[0];

    public string Tooth(int row) => Pet.Path + "/" + MiniGame2Manager.RottenToothHolders[row] + "/" + MouthPetTemplates.ToothNames[row];

    public bool Shown(string path) => Engine.Find(path) is { ActiveInHierarchy: true };

    /// <summary>The tap on the mouth, and the pliers' slide up.</summary>
    public void OpenMouth()
    {
        Play.Tap(Main + "OpenMouthButton");
        Play.Advance(1.6f);
    }

    /// <summary>The pliers onto a rotten tooth; it comes out and a new one is picked.</summary>
    public void PullTooth(int row, int choice)
    {
        Play.Drag(Tool(MouthMinigameScene.Pliers), Tooth(row), 0.2f);
        Play.RunUntil(() => Shown(Choices), 3f, "the new-tooth pop-up opens");
        Play.Advance(0.4f);
        Play.Tap($"{Choices}/AnimationHolder/Body/Tooth{choice}");
        Play.Advance(1.5f);
    }

    /// <summary>A tool held (or rubbed) over each spot in turn until it is treated.</summary>
    public void Treat(string tool, params string[] spots)
    {
        foreach (var spot in spots)
        {
            if (tool == MouthMinigameScene.Brush) Play.Rub(Tool(tool), Spots + spot, MouthMinigameScene.BrushSeconds * 2.5f);
            else Play.Drag(Tool(tool), Spots + spot, MouthMinigameScene.HoldSeconds * 1.6f);
            Play.Advance(1f);
        }
        Play.Advance(1.5f);
    }
}
