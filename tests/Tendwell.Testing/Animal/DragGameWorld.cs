using System.Numerics;
using Animal;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Pets;

/// <summary>
/// The bath or the feeding game on a headless engine as the game leaves it: a boot scene with the shell's kept
/// objects and the services root, stubs for the scenes the test does not play, then the mini-game with the chosen pet.
/// </summary>
internal sealed class DragGameWorld
{
    public DragGameWorld(string scene, Action<Scene, GameEngine> build, int pet = 0, Action<PreferenceStore>? seed = null)
    {
        Host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "tendwell-petdrag-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(Host.DataFolder);
        Engine = GameStart.Engine(Host, 7, strict: true);
        StatManager.Client = new FixedConfigClient(new(), declaredDefaults: true);
        if (!Engine.Scenes.IsRegistered(scene)) Engine.Scenes.Register(scene, build);
        foreach (var stub in new[] { MiniGameManager.SelectScene, "ToolDraw", "Animal_HomeScene", "MultiGame_10games" })
            if (!Engine.Scenes.IsRegistered(stub)) Engine.Scenes.Register(stub, (_, _) => { });
        Engine.Scenes.Register("Boot", (s, engine) =>
        {
            ShellObjects.AddKeptObjects(s, engine);
            var root = s.AddRoot("TolvaneSDK");
            var sdk = root.AddComponent<TolvaneSDK.TolvaneSDK>();
            sdk.statManager = root.AddComponent<StatManager>();
            sdk.adsManager = root.AddComponent<AdsManager>();
        });
        seed?.Invoke(Engine.Prefs);
        Engine.Scenes.LoadImmediately("Boot");
        Play = new PlayDriver(Engine, Host);
        Play.Advance(0.1f);
        GlobalVariables.selectedPetIndex = pet;
        Engine.Scenes.Load(scene);
        Play.Advance(0.8f);
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public Image Bar => Object("Canvas/Menus/ProgressBarHolder/ProgressBar").GetComponent<Image>()!;
    public SceneObject Object(string path) => Play.Object(path);

    /// <summary>The pet placed in "CharacterHolder" (its first child).</summary>
    public SceneObject Pet => Object("Canvas/CharacterHolder").Children[0];

    /// <summary>The path of an object of the pet, for the driver's verbs.</summary>
    public string PetPart(string path) => Pet.Path + "/" + path;

    /// <summary>The screen point of a canvas point (canvas units from the centre).</summary>
    public Vector2 Screen(Vector2 canvasPoint) =>
        Engine.Spaces.CanvasToScreen(Engine.Find("Canvas")!.GetComponent<Canvas>()!, canvasPoint);

    public bool Showing(string path) => Engine.Find(path) is { ActiveInHierarchy: true };
}
