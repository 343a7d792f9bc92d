/*
 * Builds the feeding game's scene: the pet, the dish, the four items that go with it, the menus
 * and the animated hints. Build runs from the back to the front of the dependencies: pet templates
 * first, then the canvas and the manager, then the helpers that hang objects under them. The pour
 * points and the hint clips read the same static positions, so moving one shifts both the target
 * and the hand that points to it.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using static Animal.MiniGameKit;
using static Tendwell.Game.MiniGames.MiniGameStage;
using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>
/// "Animal_FeedingMinigame": the chosen pet at the kitchen table, its mouth open, an empty dish before it. The milk,
/// the cereal, the spoon and the napkin slide in from the right one after the other.
/// </summary>
public static partial class FeedingMinigameScene
{
    public const string Name = "Animal_FeedingMinigame";
    public const int FeedCount = 3;
    public const float StirSeconds = 0.2f, SnapRadius = 110f;

    /// <summary>
    /// PetHolder and OnPetCanvas both use this scale and Feet, which keeps computed points on the
    /// drawn pet. The mouth at (300, 360) lands (790 - 360) * 0.72 = 309.6 above Feet, at (0,
    /// 84.6).
    /// </summary>
    public const float PetScale = 0.72f;
    public static readonly Vector2 Feet = new(0, -225);
    public static readonly Vector2 DishAt = new(0, -215), ItemPoint = new(232, -150), OutOfScene = new(560, -150);
    /// <summary>
    /// These read DishAt, so it must stay declared above them: static fields are initialised in
    /// textual order. MilkPour comes to (115, -40) and CerealPour to (115, -50).
    /// </summary>
    public static readonly Vector2 MilkPour = DishAt + new Vector2(115, 175), CerealPour = DishAt + new Vector2(115, 165);

    /// <summary>
    /// FeedingPet registers its templates under this path and the manager's pet data looks them up
    /// by it, so both must keep using this method.
    /// </summary>
    public static string PetPath(int pet) => "Animal/Pets/Feeding/" + PetTemplates.Words[pet];

    /// <summary>A point of the pet canvas in canvas units from the canvas's centre.</summary>
    public static Vector2 OnPetCanvas(float x, float y) => Feet + new Vector2((x - 300f) * PetScale, (790f - y) * PetScale);

    public static void Build(Scene scene, GameEngine engine)
    {
        FeedingPet.Register(engine);
        var (canvas, menu) = Canvas(scene, engine, "background_feeding.svg");
        var manager = scene.AddRoot(MiniGameManager.ObjectName).AddComponent<MiniGame5Manager>(m =>
        {
            m.miniGamePetsData = MiniGamePetsData.Standard(PetPath);
            m.feedCount = FeedCount;
        });

        EffectKit.TopLimit(canvas, 470f);
        PetHolder(canvas, Feet, PetScale);
        SceneKit.Place(canvas.AddChild("ItemPoint", ui: true), ItemPoint, new Vector2(10, 10));
        SceneKit.Place(canvas.AddChild("PointOutOfScene", ui: true), OutOfScene, new Vector2(10, 10));
        var fg = canvas.AddChild("FG", ui: true);
        fg.RectTransform!.StretchToParent();
        var dish = Dish(fg, engine, manager);
        Milk(fg, engine, PourPoint(fg, "MilkPourPoint", MilkPour));
        Cereal(fg, engine, PourPoint(fg, "CerealPourPoint", CerealPour));
        Spoon(fg, engine, dish);
        Napkin(fg, engine, PourPoint(fg, "NapkinPoint", OnPetCanvas(300, 360)));

        MiniGameMenus.Build(canvas, engine, menu, manager, new Vector2(0, -40));
        SuccessParticle(canvas, engine, new Vector2(0, 60), LongBurst);
        Hints(canvas, engine);
        // Stays last, because it lays the curtain over what the canvas already holds and nothing
        // here raises the curtain again afterwards.
        Finish(canvas, engine, menu);
    }

    private static SceneObject PourPoint(SceneObject fg, string name, Vector2 at) =>
        SceneKit.Place(fg.AddChild(name, ui: true), at, new Vector2(10, 10));

    private static void Hints(SceneObject canvas, GameEngine engine)
    {
        var hint = HintHand(canvas, engine, "Tutorial");
        Sprite hand = S(engine, "Effects/hint_hand.svg"), tap = S(engine, "Effects/hint_hand_tap.svg");
        var mouth = OnPetCanvas(300, 360);
        // The controller has no transitions, so it stays in Tut1MG5 until code outside it picks
        // another state by name.
        hint.AddComponent<Animator>().Controller = AnimatorController.Create("FeedingHints")
            .Layer("Base", l => l
                .State("Tut1MG5", HintClip("Tut1MG5", ItemPoint, MilkPour, hand, tap))
                .State("Tut2MG5", HintClip("Tut2MG5", ItemPoint, CerealPour, hand, tap))
                .State("Tut3MG5", StirClip("Tut3MG5", hand))
                .State("Tut4MG5", HintClip("Tut4MG5", DishAt + new Vector2(0, 30), mouth, hand, tap))
                .State("Tut5MG5", HintClip("Tut5MG5", ItemPoint, mouth, hand, tap))
                .DefaultState("Tut1MG5"))
            .Build();
        hint.AddComponent<Minigame5Tutorial>();
    }

    /// <summary>The stirring hint: from the spoon to the dish, then round in it.</summary>
    private static AnimationClip StirClip(string name, Sprite hand)
    {
        var d = DishAt + new Vector2(0, 30);
        // Both curves share their key times: the hand reaches (0, -185) at 0.8 s, then swings
        // between (-50, -165) and (50, -205) before ending at the dish's middle.
        return AnimationClip.Create(name, 2.4f).Loop()
            .PositionX("Hand", (0f, ItemPoint.X), (0.8f, d.X), (1.2f, d.X - 50), (1.6f, d.X + 50), (2f, d.X - 50), (2.4f, d.X))
            .PositionY("Hand", (0f, ItemPoint.Y), (0.8f, d.Y), (1.2f, d.Y + 20), (1.6f, d.Y - 20), (2f, d.Y + 20), (2.4f, d.Y))
            .Sprite("Hand", (0f, hand)).Build();
    }
}
