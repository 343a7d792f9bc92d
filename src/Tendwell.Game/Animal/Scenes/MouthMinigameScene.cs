using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>
/// "Animal_MouthMinigame": the chosen pet at the pet dentist's. A tap on its mouth opens it wide and zooms in; the
/// five tools slide up one after another below it: pliers for the two rotten teeth (a new tooth is picked for each
/// gap), tweezers for the food remains, the spray for the bad breath, the syringe for the ulcers, the brush for the
/// tartar. The canvas stands in front of the camera, so the tools and the pet's spots meet as colliders.
/// </summary>
public static partial class MouthMinigameScene
{
    public const string Name = "Animal_MouthMinigame";
    public const string Art = AnimalArt.Root;
    public const string Injuries = "MainPanel/CharacterInjuriesHolder/AnimationHolder/Injuries";
    public const string ToolsPath = "MainPanel/Tools";
    public const string OpenMouthButton = "MainPanel/OpenMouthButton";
    public const string ToothPopUp = "ToothSelect";
    public static readonly string[] ToothChoices = ["tooth_white", "tooth_sparkle", "tooth_gold", "tooth_heart", "tooth_star", "tooth_gem"];
    public const int CanvasOrder = 50;

    /// <summary>Canvas units per pet-canvas unit before and after the zoom, and where the pet holder stands.</summary>
    public const float PetScale = 0.8f, ZoomScale = 1.3f;
    public static readonly Vector2 HolderRest = new(0, -312), HolderZoomed = new(0, 80 - ZoomScale * 377);
    public const float ToolOnScreenY = -470f, ToolOffScreenY = -840f;

    /// <summary>A point of the pet canvas on the screen once the head is zoomed in.</summary>
    public static Vector2 Zoomed(float x, float y) => HolderZoomed + new Vector2(ZoomScale * (x - 300f), ZoomScale * (790f - y));

    public static void RegisterTemplates(GameEngine engine) => MouthPetTemplates.Register(engine);

    private static Sprite S(GameEngine engine, string file) => engine.Resources.LoadSprite(Art + file);

    public static void Build(Scene scene, GameEngine engine)
    {
        var manager = scene.AddRoot(MiniGameManager.ObjectName).AddComponent<MiniGame2Manager>(m =>
            m.miniGamePetsData = MiniGamePetsData.Standard(MouthPetTemplates.Path));
        var (canvas, menu) = MiniGameKit.StageCanvas(scene, engine, Art + "Frame/background_mouth.svg", CanvasOrder);
        EffectKit.TopLimit(canvas, 560);

        var main = canvas.AddChild("MainPanel", ui: true);
        main.RectTransform!.StretchToParent();
        PetHolder(main);
        var spots = InjuriesHolder(main, engine);
        MouthButton(main, engine, manager, canvas);
        var popUps = MenusAndFrame(canvas, engine, menu, manager, main);
        Tools(main, engine, manager, spots, popUps);
        Hint(canvas, engine);
        MiniGameKit.SuccessParticle(canvas, engine, new Vector2(0, 120));
        canvas.Find(AnimalScenes.CurtainHolder)?.SetAsLastSibling();
    }

    /// <summary>"CharacterHolder": the pet is placed first under it; it zooms onto the opened mouth.</summary>
    private static void PetHolder(SceneObject main)
    {
        var holder = main.AddChild("CharacterHolder");
        holder.Transform.LocalPosition = new Vector3(HolderRest, 0f);
        holder.Transform.LocalScale = new Vector3(100f * PetScale, 100f * PetScale, 1f);
        Vector3 Z(Vector2 p) => new(p, 0f);
        var rest = AnimationClip.Create("CharacterHolderIdle", 0.1f).Position("", (0f, Z(HolderRest))).Scale("", (0f, 100f * PetScale)).Build();
        var zoom = AnimationClip.Create(MiniGame2Manager.ZoomState, 0.6f)
            .Position("", (0f, Z(HolderRest)), (0.6f, Z(HolderZoomed)))
            .Scale("", (0f, 100f * PetScale), (0.6f, 100f * ZoomScale)).Build();
        holder.AddComponent<Animator>().Controller = AnimatorController.Create("CharacterHolder")
            .Layer("Base", l => l.State("CharacterHolderIdle", rest).State(MiniGame2Manager.ZoomState, zoom).DefaultState("CharacterHolderIdle"))
            .Build();
    }

    /// <summary>The invisible press over the pet's mouth that the hint hand points at.</summary>
    private static void MouthButton(SceneObject main, GameEngine engine, MiniGame2Manager manager, SceneObject canvas)
    {
        var at = HolderRest + new Vector2(0, PetScale * (790f - 380f));
        var o = SceneKit.Place(main.AddChild("OpenMouthButton", ui: true), at, new Vector2(260, 180));
        o.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        var button = o.AddComponent<Button>();
        button.OnClick.Bind(manager, nameof(MiniGame2Manager.OpenMouth));
        // Once open, the mouth is the tools' and the hint has done its job.
        button.OnClick.Bind(() =>
        {
            canvas.Find(MiniGame2Manager.TutorialPath)?.SetActive(false);
            o.SetActive(false);
        });
    }

    private static void Hint(SceneObject canvas, GameEngine engine)
    {
        var hint = canvas.AddChild(MiniGame2Manager.TutorialPath, ui: true);
        hint.RectTransform!.StretchToParent();
        var hand = SceneKit.Picture(hint, "Hand", S(engine, "Effects/hint_hand.svg"), new Vector2(40, 300), new Vector2(140, 170));
        hand.RaycastTarget = false;
        hand.RectTransform.Pivot = new Vector2(62f / 140f, 1f - 18f / 170f);
        var tapAt = HolderRest + new Vector2(0, PetScale * (790f - 360f));
        hint.AddComponent<Animator>().Controller = AnimatorController.Create("Tutorial")
            .Layer("Base", l => l
                .State("None", AnimationClip.Create("None", 0.1f).Build())
                .State("pointerTap", AnimationClip.Create("pointerTap", 1f).Loop()
                    .Sprite("Hand", (0f, S(engine, "Effects/hint_hand.svg")), (0.5f, S(engine, "Effects/hint_hand_tap.svg")), (0.7f, S(engine, "Effects/hint_hand.svg")))
                    .Position("Hand", (0f, new Vector3(tapAt + new Vector2(30, -40), 0)), (0.5f, new Vector3(tapAt, 0)), (1f, new Vector3(tapAt + new Vector2(30, -40), 0))).Build())
                .DefaultState("None"))
            .Build();
    }
}
