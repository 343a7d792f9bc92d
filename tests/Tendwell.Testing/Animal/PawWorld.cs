using Animal;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The paw game as the game leaves it (on the skin game's boot), with the paths a child's fingers go to.</summary>
internal sealed class PawWorld
{
    public const string Spots = "Canvas/FG/PawSpots/";
    public const string NextHolder = "Canvas/Menus/ButtonNextHolder";

    public PawWorld(int pet = 0, Action<Scene, GameEngine>? build = null)
    {
        var world = new SkinWorld(pet, scene: PawMinigameScene.Name, build: build ?? PawMinigameScene.Build);
        (Engine, Play, Host) = (world.Engine, world.Play, world.Host);
    }

    /// <summary>The paw game reached some other way (from the select screen), on that world's engine.</summary>
    public PawWorld(GameEngine engine, PlayDriver play, HeadlessHost host) => (Engine, Play, Host) = (engine, play, host);

    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public HeadlessHost Host { get; }
    public MiniGame4Manager Manager => MiniGame4Manager.Instance!;
    public MiniGame4Phases Phase => Manager.currentPhase;
    public Image Bar => Manager.progressBar!;

    public static string Tool(string name) => "Canvas/" + PawMinigameScene.ToolsPath + "/" + name;

    public static string Claw(int toe) => Spots + "Claws/Claw" + toe;

    /// <summary>How often the log names an interstitial request at this location.</summary>
    public int Interstitials(string unit, string location) =>
        Engine.Log.Entries.Count(e => e.Message == $"ShowInterstitial {unit} {location}");

    public bool Shown(string path) => Engine.Find(path) is { ActiveInHierarchy: true };

    /// <summary>How visible a spot's picture is now (0 once it is treated away or switched off).</summary>
    public float Alpha(string path) => Engine.Find(path)?.GetComponent<Image>() is { IsActiveAndEnabled: true } i ? i.Color.A : 0f;

    /// <summary>Waits for the tool of the phase on screen to have slid in.</summary>
    public void WaitForTool(string tool) =>
        Play.RunUntil(() => Engine.Find(Tool(tool))?.GetComponent<BoxCollider2D>() is { Enabled: true }, 3f, $"{tool} slides in");

    /// <summary>
    /// The phase's tool worked on each spot as a child does, rubbed or held there; a spot the tool already worked
    /// on its way to another is left, and once the tool is done the child stops.
    /// </summary>
    public void Treat(string tool, params string[] spots)
    {
        WaitForTool(tool);
        var phase = Phase;
        var worker = Play.Object(Tool(tool)).GetComponent<Animal.HoldItemOverItem>()!;
        foreach (var spot in spots)
        {
            if (Phase != phase) break;
            var i = worker.targetItems.FindIndex(t => t.Path == Spots + spot);
            if (i >= 0 && worker.itemsDone[i]) continue;
            switch (tool)
            {
                case PawMinigameScene.NailFile: Play.Rub(Tool(tool), Spots + spot, PawMinigameScene.FileSeconds * 2.5f); break;
                case PawMinigameScene.Cotton: Play.Rub(Tool(tool), Spots + spot, PawMinigameScene.CottonSeconds * 2.5f); break;
                default: Play.Drag(Tool(tool), Spots + spot, 1.6f); break;
            }
            Play.Advance(1f);
        }
    }

    /// <summary>The whole manicure, phase by phase.</summary>
    public void PlayThrough()
    {
        Treat(PawMinigameScene.NailFile, "Claws/Claw1", "Claws/Claw4");
        Treat(PawMinigameScene.Cotton, "Dirt/Dirt1", "Dirt/Dirt2");
        Treat(PawMinigameScene.CuticleRemover, "Cuticles/Cuticle1", "Cuticles/Cuticle2", "Cuticles/Cuticle3", "Cuticles/Cuticle4");
        Treat(PawMinigameScene.Clipper, "Claws/Claw2", "Claws/Claw3");
        Treat(PawMinigameScene.Polish, "Claws/Claw1", "Claws/Claw2", "Claws/Claw3", "Claws/Claw4");
        Play.Advance(1.5f);
    }
}
