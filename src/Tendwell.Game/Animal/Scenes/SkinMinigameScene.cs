using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>
/// "Animal_SkinMinigame": the chosen pet in the back yard with mosquitoes about its head, fleas, sores and cuts on
/// its fur, and the skin game's tools below it. The canvas stands in front of the camera, so the tools, the
/// mosquitoes and the pet's marks meet as colliders in the world.
/// </summary>
public static partial class SkinMinigameScene
{
    public const string Name = "Animal_SkinMinigame";
    public const string Art = "art/Animal/";
    public const string MosquitoTemplatePath = "Prefabs/Animal/Mosquito";

    public const string PetHolder = "CharacterHolder";
    /// <summary>Above the pet's pictures (orders 10 to 16), below nothing of the stage.</summary>
    public const int CanvasOrder = 50;

    /// <summary>The pet's canvas (600 × 800) is drawn at this scale, its centre at <see cref="PetCentre"/>.</summary>
    public const float PetScale = 0.8f;
    public static readonly Vector2 PetCentre = new(0, -40);
    public const int Mosquitos = 6, PrePlacedMosquitos = 3, Cuts = 2;
    public const float TimeToFleaDust = 1.5f, DurationToRub = 1.5f;

    private static readonly Vector2[] HeadSores = [new(195, 195), new(415, 205)];
    private static readonly Vector2[] BodySores = [new(250, 520), new(370, 690)];
    private static readonly Vector2[] Fleas = [new(210, 615), new(410, 535), new(330, 720), new(250, 455)];
    private static readonly Vector2[] CutPlaces = [new(390, 635), new(380, 165)];

    /// <summary>A point of the pet canvas (top-left origin, y down) in the pet holder's units.</summary>
    public static Vector2 OnPet(Vector2 p) => new(p.X - 300f, 400f - p.Y);

    /// <summary>The mosquito copied in when more are needed.</summary>
    public static void RegisterTemplates(GameEngine engine) =>
        engine.Resources.RegisterTemplate(new ObjectTemplate(MosquitoTemplatePath, Mosquito));

    public static void Build(Scene scene, GameEngine engine)
    {
        engine.Physics.Layers.Register(MosquitoKillerNet.HitLayer);
        var res = engine.Resources;

        var manager = scene.AddRoot(MiniGameManager.ObjectName).AddComponent<MiniGame1Manager>(m =>
        {
            m.numOfMosquitos = Mosquitos;
            m.timeToFleaDust = TimeToFleaDust;
            m.durationToRub = DurationToRub;
            m.numOfCuts = Cuts;
            m.numOfBandages = Cuts;
            m.mosquitoTemplate = res.LoadTemplate(MosquitoTemplatePath);
        });

        // The back yard and the pet are on the stage; the canvas stands in front of them, above the pet.
        var (canvas, menu) = MiniGameKit.StageCanvas(scene, engine, Art + "Frame/background_skin.svg", CanvasOrder);
        manager.miniGameData = PetsData.Standard().miniGame1PetsData;

        Pet(scene, canvas, engine, manager);
        Foreground(canvas, engine, manager);
        Props(canvas, engine);
        SewingPanel(canvas, engine);
        MenusAndFrame(canvas, engine, menu, manager);
        NeedleTool(canvas);
        PlasterTool(canvas, manager);
    }
}
