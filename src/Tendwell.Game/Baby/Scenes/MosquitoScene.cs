/*
 * Builds the mosquito night in code and supplies the template its mosquitoes are made from.
 * RegisterTemplates has to run before Build, which loads that template into Minigame7 on the
 * camera. Build then lays out the props for each step and gives the game references to them; the
 * tube, the rubbing area and the lamp handle start disabled, and the curtains start blocked from
 * touch. Animation events carry the end of a movement back into the game: the curtains' event goes
 * to the ItemAction beside their animator, the swatter's through AnimationEvents to its parent.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// "Baby_Minigame 7": the baby's room at night with mosquitoes flying over the baby, the swatter, then the cream
/// tube, the bites to rub, the curtains and the lamp switch.
/// </summary>
public static class MosquitoScene
{
    public const string Name = Minigame7.SceneName;
    public const string MosquitoTemplate = "Baby/Mosquito";
    /// <summary>
    /// TubeAt and TubeHidden share their height because the tube's clips move only x; a different y
    /// in one of them would have no effect on the slide.
    /// </summary>
    public static readonly Vector2 BabyAt = new(-40, -200), TubeAt = new(250, -330), TubeHidden = new(470, -330), SwitchAt = new(-270, -420);
    public const float CurtainsY = 200f;

    /// <summary>
    /// Takes its art through the lullaby scene, so both night scenes read from the same folder.
    /// </summary>
    public static Sprite S(GameEngine engine, string file) => LullabyScene.S(engine, file);

    public static void RegisterTemplates(GameEngine engine) =>
        engine.Resources.RegisterTemplate(new ObjectTemplate(MosquitoTemplate, Mosquito));

    /// <summary>
    /// Builds a mosquito with its two looks laid over each other at the same size, flying shown and
    /// squashed switched off, so changing from one to the other doesn't shift it. The root's own
    /// image is fully transparent.
    /// </summary>
    private static SceneObject Mosquito(GameEngine engine)
    {
        var o = new SceneObject("Mosquito", ui: true);
        SceneKit.Place(o, Vector2.Zero, new Vector2(90, 70));
        o.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        SceneKit.Picture(o, "Flying", S(engine, "mosquito"), Vector2.Zero, new Vector2(90, 70));
        SceneKit.Picture(o, "Squashed", S(engine, "mosquito_squashed"), Vector2.Zero, new Vector2(90, 70)).SceneObject.SetActive(false);
        // Not a trigger: the swatter finds mosquitoes by an overlap query, and nothing listens for two of them
        // meeting, which as triggers they would report as contacts kept frame after frame.
        o.AddComponent<CircleCollider2D>(c => c.Radius = 45f);
        // The layer name comes from Muhotepaljka, the swatter's component, so both sides agree on
        // it. Register's result is the layer number given to the mosquito.
        o.Layer = engine.Physics.Layers.Register(Muhotepaljka.HitLayer);
        o.AddComponent<MosquitoMove>();
        return o;
    }

    public static void Build(Scene scene, GameEngine engine)
    {
        engine.Physics.Layers.Register(Muhotepaljka.HitLayer);
        var (camera, canvas) = BabyStage.Stage(scene, engine, "art/Baby/Night/background_night.svg");
        var game = camera.SceneObject.AddComponent<Minigame7>();
        game.prefMosquito = engine.Resources.LoadTemplate(MosquitoTemplate);

        // The window with its two curtains; the curtains take no touch until the cream is rubbed in.
        SceneKit.Picture(canvas, "Window", S(engine, "window_night"), new Vector2(0, CurtainsY), new Vector2(440, 620));
        var curtains = SceneKit.Place(canvas.AddChild("Curtains", ui: true), new Vector2(0, CurtainsY), new Vector2(480, 640));
        var left = BabyStage.Place(curtains, "Curtain1", S(engine, "curtain"), new Vector2(-300, 0), new Vector2(200, 620));
        var right = BabyStage.Place(curtains, "Curtain2", S(engine, "curtain"), new Vector2(300, 0), new Vector2(200, 620));
        // Both halves use the same drawing, so the right one is mirrored by a negative x scale.
        // The clips below move only x and leave that scale alone.
        right.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        left.AddComponent<GraphicIgnoreRaycast>();
        right.AddComponent<GraphicIgnoreRaycast>();
        // One trigger closes the curtains from whatever state they are in: each half slides 190
        // units inward, from -300 to -110 and from 300 to 110. The event comes at 0.98 of the one
        // second clip, while it is still playing, and calls AnimCurtainsEnd on the ItemAction
        // added to this same object.
        curtains.AddComponent<Animator>().Controller = AnimatorController.Create("Curtains").Trigger("tClose")
            .Layer("Base", l => l
                .State("Open", AnimationClip.Create("Open", 0.1f).PositionX("Curtain1", (0f, -300f)).PositionX("Curtain2", (0f, 300f)).Build())
                .State("Close", AnimationClip.Create("Close", 1f).PositionX("Curtain1", (0f, -300f), (1f, -110f)).PositionX("Curtain2", (0f, 300f), (1f, 110f))
                    .Event(0.98f, nameof(ItemAction.AnimCurtainsEnd)).Build())
                .FromAnyState("Close", t => t.If("tClose")).DefaultState("Open"))
            .Build();
        curtains.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.Curtains; a.bClickForAction = true; a.bDragForAction = true; });
        // The game gets the two halves and not their parent, because the components that block
        // touch sit on the halves.
        game.Curtains1 = left;
        game.Curtains2 = right;

        game.babyC = BabyFigure.Build(engine, canvas, BabyAt, 0.8f);
        // The middle of the whole figure, the reference for points on the body. The head's bites
        // use (280, 220) instead, since they are placed inside the head.
        var centre = new Vector2(BabyFigure.Width / 2f, BabyFigure.Height / 2f);
        // These bites hang under the head itself and so move with it; those on the body hang from
        // the figure's root. The path must exist in the figure, as a missing head would throw
        // here.
        game.SpotsHolderHead = Bites(game.babyC.SceneObject.Find(BabyFigure.HeadPath)!, engine, "SpotsHolderHead",
            [BabyFigure.At(170, 150, new Vector2(280, 220)), BabyFigure.At(390, 170, new Vector2(280, 220))]);
        game.SpotsHolderBody = Bites(game.babyC.SceneObject, engine, "SpotsHolderBody", [BabyFigure.At(220, 470, centre), BabyFigure.At(350, 520, centre)]);
        // An unseen surface over the baby that takes the rubbing drag. It is held back twice, by
        // bEnabled and by the inactive object, so both have to be switched on for its step.
        var rub = SceneKit.Place(game.babyC.SceneObject.AddChild("RubCream", ui: true), BabyFigure.At(280, 330, centre), new Vector2(440, 520));
        rub.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        game.RubCream = rub.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.RubCream; a.bDragForAction = true; a.bEnabled = false; });
        rub.SetActive(false);
        game.psSleeping = LullabyScene.Particles(canvas, engine, "SleepingParticles", BabyAt + new Vector2(150, 240), "zzz", 0.5f);

        // The lamp is placed from its switch: it stands 200 above SwitchAt, at (-270, -220), and
        // the handle 200 below the lamp's middle, which brings it back to (-270, -420). The two
        // 200s must stay equal for the hint hand's "Switch" point to meet the handle.
        var lamp = SceneKit.Place(canvas.AddChild("Lamp", ui: true), SwitchAt + new Vector2(0, 200), new Vector2(160, 300));
        SceneKit.Picture(lamp, "Light", S(engine, "lamp_light"), new Vector2(0, 60), new Vector2(260, 260));
        SceneKit.Picture(lamp, "Shade", S(engine, "lamp"), Vector2.Zero, new Vector2(160, 300));
        lamp.AddComponent<Animator>().Controller = LampAnimations.Controller(lightOn: true, onLights: false);
        var handle = BabyStage.Place(lamp, "LampHandle", S(engine, "lamp_switch"), new Vector2(0, -200), new Vector2(110, 110));
        game.LampHandle = handle.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.LampHandle; a.bClickForAction = true; a.bEnabled = false; });

        var tube = BabyStage.Place(canvas, "Krema", S(engine, "cream_tube"), TubeHidden, new Vector2(110, 184));
        game.Krema = tube.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.Krema; a.bClickForAction = true; a.bEnabled = false; });
        game.animKrema = tube.AddComponent<Animator>();
        // There are no transitions, so each state is played by its exact name, lower case
        // included. The clips join up: show ends at x 250, insert holds that x while the tube
        // tilts to 30 degrees and back, and hide starts from it and returns to 470.
        game.animKrema.Controller = AnimatorController.Create("Krema")
            .Layer("Base", l => l
                .State("Hidden", AnimationClip.Create("Hidden", 0.1f).PositionX("", (0f, TubeHidden.X)).Build())
                .State("show", AnimationClip.Create("show", 0.5f).PositionX("", (0f, TubeHidden.X), (0.5f, TubeAt.X)).Build())
                .State("insert", AnimationClip.Create("insert", 0.6f).PositionX("", (0f, TubeAt.X)).RotationZ("", (0f, 0f), (0.3f, 30f), (0.6f, 0f)).Build())
                .State("hide", AnimationClip.Create("hide", 0.5f).PositionX("", (0f, TubeAt.X), (0.5f, TubeHidden.X)).Build())
                .DefaultState("Hidden"))
            .Build();

        // The mosquitoes fly over the baby between the corners "TL" and "BR"; the swatter's area takes the taps there.
        var area = SceneKit.Place(canvas.AddChild("MosquitoArea", ui: true), new Vector2(0, -20), new Vector2(640, 760));
        // The corners are measured from the middle of the area, which lies at (0, -20), so on the
        // canvas the flight runs from (-260, 280) to (260, -320).
        SceneKit.Place(area.AddChild("TL", ui: true), new Vector2(-260, 300), new Vector2(10, 10));
        SceneKit.Place(area.AddChild("BR", ui: true), new Vector2(260, -300), new Vector2(10, 10));
        var swatter = SceneKit.Place(area.AddChild("Muhotepaljka", ui: true), Vector2.Zero, new Vector2(640, 760));
        swatter.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        // The swatter waits at x 500 in an area reaching only 320 to each side, so it is parked
        // 180 beyond the right edge.
        var swung = SceneKit.Place(swatter.AddChild("Swatter", ui: true), new Vector2(500, -300), new Vector2(10, 10));
        var picture = SceneKit.Picture(swung, "Picture", S(engine, "swatter"), new Vector2(0, -70), new Vector2(110, 240));
        // The picture turns about its pivot, here 60 above the middle of its 240 height, so in a
        // smack the lower end swings in a wider arc than the upper one.
        picture.RectTransform.Pivot = new Vector2(0.5f, 0.75f);
        // Smack returns to Idle by itself after its full 0.3 seconds, with its end reported just
        // before, at 0.28. Nothing leads out of "completed", so the swatter stays shrunk to
        // nothing unless code plays another state.
        swung.AddComponent<Animator>().Controller = AnimatorController.Create("Swatter")
            .Layer("Base", l => l
                .State("Idle", AnimationClip.Create("Idle", 0.1f).RotationZ("Picture", (0f, 0f)).Build())
                .State("Smack", AnimationClip.Create("Smack", 0.3f).RotationZ("Picture", (0f, 0f), (0.15f, 25f), (0.3f, 0f))
                    .Event(0.28f, nameof(AnimationEvents.AnimSmackEnd)).Build())
                .State("completed", AnimationClip.Create("completed", 0.5f).Scale("Picture", (0f, 1f), (0.5f, 0f)).Build())
                .Transition("Smack", "Idle", t => t.ExitTime(1f)).DefaultState("Idle"))
            .Build();
        // It must sit on the object with the animator to receive AnimSmackEnd, and directly under
        // the swatter, because it passes the event to its parent, where Muhotepaljka is.
        swung.AddComponent<AnimationEvents>();
        game.mt = swatter.AddComponent<Muhotepaljka>(m => { m.TestPoint = swung.Transform; m.testDistance = 0.6f; });
        // Stretched over the area, so mosquitoes placed in it share the frame in which TL and BR
        // are measured.
        game.MosquitosHolder = area.AddChild("MosquitosHolder", ui: true);
        game.MosquitosHolder.RectTransform!.StretchToParent();

        BabyStage.ItemHolder(canvas, 560f);
        BabyStage.Menus(canvas, engine, game, new Vector2(210, -470));
        game.psLevelCompleted = BabyStage.Burst(canvas, engine, new Vector2(0, 100));

        var points = canvas.AddChild("TutorialPoints", ui: true);
        points.RectTransform!.StretchToParent();
        SceneObject P(string n, Vector2 at) => BabyStage.Point(points, n, at);
        // A point inside the figure has to be shrunk as the figure is, so this 0.8 must match the
        // scale given to BabyFigure.Build.
        var babyBody = BabyAt + BabyFigure.At(280, 470, centre) * 0.8f;
        // Starts and ends pair up by index, in the order of the steps: swat, tube, rub, curtain,
        // switch. The tube and the switch are single taps and so have null for an end; a step
        // added to one list needs an entry in the other.
        BabyStage.HintHand(canvas, engine,
            [P("Swat", new Vector2(200, -250)), P("Tube", TubeAt), P("Rub", babyBody + new Vector2(-80, 0)), P("Curtain", new Vector2(-220, CurtainsY)), P("Switch", SwitchAt)],
            [P("Mosquito", new Vector2(0, 0)), null, P("Rub2", babyBody + new Vector2(80, 0)), P("CurtainEnd", new Vector2(-80, CurtainsY)), null]);
        BabyStage.Finish(scene, engine, canvas);
    }

    /// <summary>Bite marks (each with its cream spot, unseen until the cream comes) under a holder.</summary>
    private static SceneObject Bites(SceneObject parent, GameEngine engine, string name, Vector2[] at)
    {
        var holder = parent.AddChild(name, ui: true);
        // The holder fills its parent, so the positions in "at" count from the parent's own frame.
        // An empty array leaves an empty holder.
        holder.RectTransform!.StretchToParent();
        for (var i = 0; i < at.Length; i++)
        {
            var bite = SceneKit.Picture(holder, "Bite" + (i + 1), S(engine, "bite"), at[i], new Vector2(44, 44));
            // The cream is hidden by zero alpha and not by being inactive, so raising its alpha is
            // what reveals it. At 54 against the bite's 44 it covers the mark with 5 to spare on
            // each side.
            SceneKit.Picture(bite.SceneObject, "Cream", S(engine, "cream_spot"), Vector2.Zero, new Vector2(54, 54)).Color = new Color(1f, 1f, 1f, 0f);
        }
        return holder;
    }
}
