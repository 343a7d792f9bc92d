/*
 * Sets up the bath mini-game: its layout, its tuning numbers, its manager and the hint hand. Build
 * registers the pet and bubble templates, creates the canvas and the MiniGame3Manager, places the
 * tub and the pet's holder, then calls the tool methods and adds menus and hints. Positions are
 * canvas units from the centre, except for the tub's back, which stands in the world and is
 * converted. The order in Build matters, because templates must exist before they are loaded and
 * the order of siblings sets what covers what.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using static Animal.MiniGameKit;
using static Tendwell.Game.MiniGames.MiniGameStage;
using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>
/// "Animal_BathMinigame": the chosen pet in a tub under the shower, muddy at first; the soap and the towel wait on
/// the left and right, the dryer and the brush come in for their turns, and the plug sits in the tub's front.
/// </summary>
public static partial class BathMinigameScene
{
    public const string Name = "Animal_BathMinigame";
    /// <summary>
    /// Build copies these targets into the manager, so they are the place to tune how much work
    /// each phase takes.
    /// </summary>
    public const int BubblesToSoap = 6, TimesToUseTowel = 10;
    public const float TimeToDryFur = 1.5f, TimeToBrushFur = 1.5f, SoapRadius = 45f, TowelRadius = 50f;

    public const float PetScale = 0.8f;
    public static readonly Vector2 Feet = new(0, -270);
    public static readonly Vector2 ShowerAt = new(-60, 420), SoapAt = new(-262, 20), TowelAt = new(262, 20);
    public static readonly Vector2 DryerAt = new(215, 215), BrushAt = new(-262, 215), PlugAt = new(215, -345);
    /// <summary>
    /// Gives (215, -185). Static fields are set in the order they are written, so PlugAt has to
    /// stay above this line or it would still be zero here.
    /// </summary>
    public static readonly Vector2 PlugPullTo = PlugAt + new Vector2(0, 160);
    public static readonly Vector2 WaterAt = new(0, -272), TubBackAt = new(0, -250), TubFrontAt = new(0, -420);

    /// <summary>
    /// Used both to register the pet templates and to fill the manager's pet data, so the two agree
    /// on the path. The pet number must be a valid index into PetTemplates.Words.
    /// </summary>
    public static string PetPath(int pet) => "Animal/Pets/Bath/" + PetTemplates.Words[pet];

    public static void Build(Scene scene, GameEngine engine)
    {
        // Comes first because Soap loads the bubble template while the scene is being built.
        BathPet.Register(engine);
        var (canvas, menu) = Canvas(scene, engine, "background_bath.svg");
        var manager = scene.AddRoot(MiniGameManager.ObjectName).AddComponent<MiniGame3Manager>(m =>
        {
            m.miniGamePetsData = MiniGamePetsData.Standard(PetPath);
            m.bubblesToSoap = BubblesToSoap;
            m.timesToUseTowel = TimesToUseTowel;
            m.timeToDryFur = TimeToDryFur;
            m.timeToBrushFur = TimeToBrushFur;
        });

        // The tub's back stands behind the pet, on the stage.
        var back = SceneKit.Child(scene.AddRoot("BathTubBack"), "Picture", new Vector3(TubBackAt * WorldPerCanvasUnit, 0f));
        SceneKit.Sprite(back, S(engine, "Zones/bathtub_back.svg"), 5);

        EffectKit.TopLimit(canvas, 470f);
        var holder = PetHolder(canvas, Feet, PetScale);
        BathPet.DropEmitters(holder, engine);
        var fg = canvas.AddChild("FG", ui: true);
        fg.RectTransform!.StretchToParent();
        Shower(fg, engine);
        // Added after the shower with its water and before the plug and tools, so the tub's front
        // covers the water and they lie over it.
        SceneKit.Picture(fg, "BathTubFront", S(engine, "Zones/bathtub_front.svg"), TubFrontAt, new Vector2(640, 320));
        Plug(fg, engine);
        Soap(fg, engine);
        Towel(fg, engine);
        Dryer(fg, engine);
        Brush(fg, engine);

        MiniGameMenus.Build(canvas, engine, menu, manager, new Vector2(0, -30));
        SuccessParticle(canvas, engine, new Vector2(0, 100), LongBurst);
        Hints(canvas, engine);
        Finish(canvas, engine, menu);
    }

    private static void Hints(SceneObject canvas, GameEngine engine)
    {
        // The states have no transitions between them, so each later hint has to be played by its
        // state name; "Tut3,5MG3" with its comma is such a name.
        var hint = HintHand(canvas, engine, "Tutorial");
        Sprite hand = S(engine, "Effects/hint_hand.svg"), tap = S(engine, "Effects/hint_hand_tap.svg");
        var showerHead = ShowerAt + new Vector2(40, 40);
        // PetOnCanvas measures from the feet at (300, 790), flips y and scales by 0.8. For the
        // head, (790 - 170) * 0.8 = 496, and with Feet at -270 the hand points at (0, 226); the
        // body comes to (0, -86). These match the centres of BathPet's zones, so a moved zone
        // needs its hint moved too.
        Vector2 head = Feet + PetOnCanvas(300, 170), body = Feet + PetOnCanvas(300, 560), hair = Feet + PetOnCanvas(300, 130);
        hint.AddComponent<Animator>().Controller = AnimatorController.Create("BathHints")
            .Layer("Base", l => l
                .State("Tut1MG3", TapClip("Tut1MG3", showerHead, hand, tap))
                .State("Tut2MG3", HintClip("Tut2MG3", SoapAt, body, hand, tap))
                .State("Tut3MG3", TapClip("Tut3MG3", showerHead, hand, tap))
                .State("Tut3,5MG3", HintClip("Tut3,5MG3", PlugAt, PlugPullTo, hand, tap))
                .State("Tut4MG3", HintClip("Tut4MG3", TowelAt, body, hand, tap))
                .State("Tut5MG3", HintClip("Tut5MG3", DryerAt, hair + new Vector2(40, 0), hand, tap))
                .State("Tut6MG3", HintClip("Tut6MG3", BrushAt, head, hand, tap))
                .DefaultState("Tut1MG3"))
            .Build();
        hint.AddComponent<MiniGame3Tutorial>();
    }

    /// <summary>A point of the pet canvas in canvas units from the pet's feet.</summary>
    public static Vector2 PetOnCanvas(float x, float y) => new((x - 300f) * PetScale, (790f - y) * PetScale);
}
