/*
 * Builds the bedtime mini-game on the shared stage and hands its parts to the Minigame3 controller
 * on the camera's object. The baby, the blanket and the places for toy and pacifier are children
 * of the cradle, so they move with it when it rocks, and their positions are relative to it. The
 * lamp, the menu and the hint points belong to the canvas, so points inside the cradle are shifted
 * by CradleAt before the hint hand uses them.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// "Baby_Minigame 3": the baby in its cradle at night; the top menu's toys and pacifier, the blanket at the cradle's
/// foot, the lamp with its switch; the cradle rocks from side to side.
/// </summary>
public static class BedtimeScene
{
    public const string Name = Minigame3.SceneName;
    public static readonly Vector2 CradleAt = new(-20, -210), SwitchAt = new(270, -470);
    /// <summary>
    /// The order matters: the pictures given to LayOut follow it, and index 0 must stay the
    /// pacifier, whose target is replaced afterwards.
    /// </summary>
    public static readonly string[] Items = ["M06_04", "M06_01", "M06_02", "M06_03"];

    public static Sprite S(GameEngine engine, string file) => LullabyScene.S(engine, file);

    public static void Build(Scene scene, GameEngine engine)
    {
        var (camera, canvas) = BabyStage.Stage(scene, engine, "art/Baby/Night/background_night.svg");
        var game = camera.SceneObject.AddComponent<Minigame3>();

        var cradle = SceneKit.Place(canvas.AddChild("Cradle", ui: true), CradleAt, new Vector2(560, 420));
        SceneKit.Picture(cradle, "Back", S(engine, "cradle_back"), new Vector2(0, 40), new Vector2(520, 300));
        game.babyC = BabyFigure.Build(engine, cradle, new Vector2(0, 150), 0.62f);
        game.babyC.GetComponent<SetBabyAtlas>()!.SetMinigame(2); // in the sleepsuit the selection showed
        var centre = new Vector2(BabyFigure.Width / 2f, BabyFigure.Height / 2f);
        // The mouth in the cradle's own units: the offset on the figure times the baby's scale,
        // plus the baby's place. The 0.62 and (0, 150) repeat the arguments of BabyFigure.Build
        // and must change with them.
        var mouth = BabyFigure.At(280, 336, centre) * 0.62f + new Vector2(0, 150);
        var pacifier = SceneKit.Place(cradle.AddChild("Cucla", ui: true), mouth, new Vector2(10, 10));
        var toyPlace = SceneKit.Place(cradle.AddChild("ToyPlace", ui: true), new Vector2(180, 40), new Vector2(10, 10));
        SceneKit.Picture(cradle, "Front", S(engine, "cradle_front"), new Vector2(0, -90), new Vector2(560, 240));
        // An empty marker for where the blanket ends up. The blanket is dragged 240 units up to
        // it, from y -230 to y 10.
        var cover = SceneKit.Place(cradle.AddChild("BlanketCover", ui: true), new Vector2(0, 10), new Vector2(10, 10));
        cover.Transform.LocalScale = new Vector3(1.1f, 1.3f, 1f);
        var blanket = BabyStage.Place(cradle, "Blanket", S(engine, "blanket"), new Vector2(0, -230), new Vector2(300, 110));
        game.Blanket = blanket.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.Blanket; a.bDragForAction = true; a.EndPos = cover; });
        // The clear image lets the cradle's whole 560 by 420 area take the rocking drag.
        cradle.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        game.Cradle = cradle.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.Cradle; a.bDragForAction = true; });
        // Placed on the canvas, at (120, 50), so the particles do not swing with the cradle.
        game.psSleeping = LullabyScene.Particles(canvas, engine, "SleepingParticles", CradleAt + new Vector2(140, 260), "zzz", 0.5f);

        // The lamp stands 230 above SwitchAt and its handle hangs 230 below the lamp's middle, so
        // the handle lands exactly on SwitchAt, where the hint points.
        var lamp = SceneKit.Place(canvas.AddChild("Lamp", ui: true), SwitchAt + new Vector2(0, 230), new Vector2(160, 300));
        SceneKit.Picture(lamp, "Light", S(engine, "lamp_light"), new Vector2(0, 60), new Vector2(260, 260));
        SceneKit.Picture(lamp, "Shade", S(engine, "lamp"), Vector2.Zero, new Vector2(160, 300));
        lamp.AddComponent<Animator>().Controller = LampAnimations.Controller(lightOn: false);
        var handle = BabyStage.Place(lamp, "LampHandle", S(engine, "lamp_switch"), new Vector2(0, -230), new Vector2(110, 110));
        game.Lamp = handle.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.LampHandle; a.bClickForAction = true; });

        var holder = BabyStage.ItemHolder(canvas, 300f);
        game.topMenu = TopMenuStrip.Build(canvas, engine, holder, []);
        var items = TopMenuStrip.LayOut(game.topMenu, engine, Items,
            [S(engine, "pacifier"), S(engine, "teddy"), BathScene.S(engine, "duck"), S(engine, "rattle")], [toyPlace], subMenu: 6);
        // The pacifier goes to the baby's mouth, the toys beside the baby; each is placed when it comes near.
        items[0].TargetPoint = [pacifier];
        foreach (var item in items) { item.bUseSnapDistance = true; item.SnapDistance = 1.5f; item.ImgeSize = new Vector2(110, 110); }
        BabyStage.Menus(canvas, engine, game, new Vector2(-220, -480));
        game.psLevelCompleted = BabyStage.Burst(canvas, engine, new Vector2(0, 100));

        var points = canvas.AddChild("TutorialPoints", ui: true);
        points.RectTransform!.StretchToParent();
        SceneObject P(string n, Vector2 at) => BabyStage.Point(points, n, at);
        var strip = new Vector2(-170, TopMenuStrip.ShownY);
        // Pairs by index, with null for the tap on the switch. The toy hint starts 190 to the
        // right of the pacifier, so it relies on the strip's spacing.
        BabyStage.HintHand(canvas, engine,
            [P("Toy", strip + new Vector2(190, 0)), P("Pacifier", strip), P("Blanket", CradleAt + new Vector2(0, -230)), P("Switch", SwitchAt), P("RockLeft", CradleAt + new Vector2(-120, 0))],
            [P("ToyPlace", CradleAt + new Vector2(180, 40)), P("Mouth", CradleAt + mouth), P("Cover", CradleAt + new Vector2(0, 10)), null, P("RockRight", CradleAt + new Vector2(120, 0))]);
        BabyStage.Finish(scene, engine, canvas);
    }
}
