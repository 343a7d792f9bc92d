using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>
/// "Animal_PawMinigame": the chosen pet's big front paw at the claw salon, the pet itself looking on. Its two long
/// claws are filed, its dirty pads wiped with cotton in tweezers, the cuticles pushed back, the two split claws
/// clipped, and all four claws polished; the five tools wait off the screen's right edge and slide in one at a time.
/// The canvas stands in front of the camera, so the tools and the paw's spots meet as colliders.
/// </summary>
public static partial class PawMinigameScene
{
    public const string Name = "Animal_PawMinigame";
    public const int CanvasOrder = 50;
    public const string ToolsPath = "FG/ItemsHolder";

    /// <summary>The paw picture (600 × 700) is drawn at this scale, its centre here on the canvas.</summary>
    public const float PawScale = 0.9f;
    public static readonly Vector2 PawCentre = new(40, -15);
    public static readonly Vector2 ToolOnScreen = new(280, -390), ToolOffScreen = new(800, -390);

    public static void RegisterTemplates(GameEngine engine) => PawPetTemplates.Register(engine);

    private static Sprite S(GameEngine engine, string file) => engine.Resources.LoadSprite(AnimalArt.Root + file);

    public static void Build(Scene scene, GameEngine engine)
    {
        var manager = scene.AddRoot(MiniGameManager.ObjectName).AddComponent<MiniGame4Manager>(m =>
            m.miniGamePetsData = MiniGamePetsData.Standard(PawPetTemplates.Path));
        var (canvas, menu) = MiniGameKit.StageCanvas(scene, engine, AnimalArt.Frame + "background_paw.svg", CanvasOrder);
        EffectKit.TopLimit(canvas, 440);

        var holder = scene.AddRoot(MiniGame4Manager.PetHolder);
        holder.Transform.Position = new Vector3(PawCentre / 100f, 0f);
        holder.Transform.LocalScale = new Vector3(PawScale, PawScale, 1f);

        var fg = canvas.AddChild("FG", ui: true);
        fg.RectTransform!.StretchToParent();
        var spots = PawSpots(fg, engine);
        Tools(fg, engine, manager, spots);
        // The bar is the manager's own; the skeleton empties it at the start.
        var menus = MiniGameMenus.Build(canvas, engine, menu, manager, new Vector2(0, -430));
        manager.progressBar = menus.Find("ProgressBarHolder/ProgressBar")!.GetComponent<Image>();
        MiniGameKit.SuccessParticle(canvas, engine, PawCentre + new Vector2(0, 150));
        MiniGameKit.Finish(canvas, engine, menu);
        canvas.Find(AnimalScenes.CurtainHolder)?.SetAsLastSibling();
    }

    public const string NailFile = "NailFile", Cotton = "CottonPincete", CuticleRemover = "CuticleRemover", Clipper = "NailClipper", Polish = "NailPolish";

    // Picked up by the picture's middle, working at the tip: a box that covers both.
    private static readonly Vector2 ToolBox = new(150, 150);

    // The holder's children in their authored order: the cotton first, then the file the game starts with.
    private static readonly PetToolKit.ToolArt[] ToolArts =
    [
        new(Cotton, "cotton_tweezers", "cotton_tweezers_dirty", new(165, 38), "BlueDirtSound", ToolBox),
        new(NailFile, "nail_file", "nail_file_work", new(166, 34), "NailFilling", ToolBox),
        new(CuticleRemover, "cuticle_pusher", "cuticle_pusher_work", new(165, 35), "ZanokticaSound", ToolBox),
        new(Clipper, "nail_clipper", "nail_clipper_closed", new(165, 40), "GrickalicaSound", ToolBox),
        new(Polish, "nail_polish", "nail_polish_open", new(150, 118), "NailPolish", ToolBox),
    ];

    public const float FileSeconds = 1.2f, CottonSeconds = 1f, CuticleSeconds = 0.8f, ClipSeconds = 0.6f, PolishSeconds = 1f;

    /// <summary>"FG/ItemsHolder" with the five tools off the screen, and the two points of the slide.</summary>
    private static void Tools(SceneObject fg, GameEngine engine, MiniGame4Manager manager, Spots spots)
    {
        manager.itemPositionOnScreen = SceneKit.Place(fg.AddChild("ItemPositionOnScreen", ui: true), ToolOnScreen, new Vector2(1, 1)).Transform;
        manager.itemPositionOffScreen = SceneKit.Place(fg.AddChild("ItemPositionOffScreen", ui: true), ToolOffScreen, new Vector2(1, 1)).Transform;
        var tray = fg.AddChild("ItemsHolder", ui: true);
        tray.RectTransform!.StretchToParent();
        manager.itemsHolder = tray;

        PetToolKit.Tool(tray, engine, ToolArts[0], ToolOffScreen, t =>
        {
            PetToolKit.Hold(t, spots.Dirt, CottonSeconds);
            PetToolKit.Fade(t, spots.Dirt);
            t.rub = true;
        });
        PetToolKit.Tool(tray, engine, ToolArts[1], ToolOffScreen, t =>
        {
            PetToolKit.Hold(t, spots.LongClaws, FileSeconds);
            PetToolKit.Fade(t, spots.LongClaws.Select(RoughPicture));
            t.rub = true;
        });
        PetToolKit.Tool(tray, engine, ToolArts[2], ToolOffScreen, t =>
        {
            PetToolKit.Hold(t, spots.Cuticles, CuticleSeconds);
            PetToolKit.Fade(t, spots.Cuticles);
        });
        PetToolKit.Tool(tray, engine, ToolArts[3], ToolOffScreen, t =>
        {
            PetToolKit.Hold(t, spots.SplitClaws, ClipSeconds);
            PetToolKit.Fade(t, spots.SplitClaws.Select(RoughPicture));
        });
        PetToolKit.Tool(tray, engine, ToolArts[4], ToolOffScreen, t =>
        {
            PetToolKit.Hold(t, spots.Claws, PolishSeconds);
            PetToolKit.Fade(t, spots.Claws.Select(c => c.Find(PlainClaw)!.GetComponent<Image>()!));
        });
    }

    private static Image RoughPicture(SceneObject claw) => claw.Find(RoughClaw)!.GetComponent<Image>()!;
}
