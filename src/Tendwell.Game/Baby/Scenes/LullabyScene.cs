/*
 * Builds the lullaby scene in code: Build makes the stage, hangs Minigame8 on the camera and fills
 * that component's fields with the baby, gramophone, sounds, record menu and particle streams it
 * will drive. Nothing here plays the game; the controllers and handlers set up here only wait for
 * it. Build's order matters where one piece is handed to the next: the record place and the item
 * holder must exist before the menu items that refer to them. S and Particles are also used by the
 * mosquito scene, so a change to either shows in both.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// "Baby_Minigame 8": the baby at night, the gramophone under the top menu's five records, the lamp with its
/// switch, and three instruments at the bottom.
/// </summary>
public static class LullabyScene
{
    public const string Name = Minigame8.SceneName;
    public static readonly Vector2 BabyAt = new(-90, -170), GramophoneAt = new(170, 110), LampAt = new(220, -190), SwitchAt = new(250, -400), NextAt = new(-150, 190);
    public static readonly string[] Instruments = ["rattle", "chimes", "triangle"];
    /// <summary>The instruments' sounds, as board clips at their own pitch: the rattle, the chimes, a high chime for the triangle.</summary>
    public static readonly (string Clip, float Pitch)[] InstrumentSounds = [("RattleToy", 1f), ("Chimes", 1f), ("Chimes", 1.6f)];

    /// <summary>The five records: the game's lullaby, each at its own pitch.</summary>
    public static readonly float[] RecordPitch = [1f, 0.84f, 1.12f, 0.94f, 1.26f];

    public static Sprite S(GameEngine engine, string file) => engine.Resources.LoadSprite("art/Baby/Night/" + file + ".svg");

    public static void Build(Scene scene, GameEngine engine)
    {
        var (camera, canvas) = BabyStage.Stage(scene, engine, "art/Baby/Night/background_night.svg");
        var game = camera.SceneObject.AddComponent<Minigame8>();
        game.babyC = BabyFigure.Build(engine, canvas, BabyAt, 0.75f);
        game.babyC.GetComponent<SetBabyAtlas>()!.SetMinigame(7); // in the sleepsuit the selection showed
        // The stream is a child of the canvas, not of the baby, so its place is worked out from
        // BabyAt: (-90, -170) + (150, 220) gives (60, 50). It won't follow the figure if only the
        // figure is moved.
        game.psSleeping = Particles(canvas, engine, "SleepingParticles", BabyAt + new Vector2(150, 220), "zzz", 0.5f);

        var gramophone = SceneKit.Picture(canvas, "Gramophone", S(engine, "gramophone"), GramophoneAt, new Vector2(240, 256));
        game.animGramophone = gramophone.SceneObject.AddComponent<Animator>();
        // The controller has no transitions or parameters, so a state changes only when code plays
        // it by name. PlayMusic loops a 0.8 second swell to 1.03 and back to 1, starting and
        // ending on the same scale so that the loop shows no jump.
        game.animGramophone.Controller = AnimatorController.Create("Gramophone")
            .Layer("Base", l => l
                .State("Idle", AnimationClip.Create("Idle", 0.1f).Scale("", (0f, 1f)).Build())
                .State(Minigame8.PlayMusic, AnimationClip.Create(Minigame8.PlayMusic, 0.8f).Loop().Scale("", (0f, 1f), (0.4f, 1.03f), (0.8f, 1f)).Build())
                .DefaultState("Idle"))
            .Build();
        // The record's landing place is a child of the gramophone, so it swells with it. On the
        // canvas it lies at (170, 110) + (-40, -10) = (130, 100), and the hint hand's end point
        // below repeats that offset and must change with it.
        var place = SceneKit.Place(gramophone.SceneObject.AddChild("RecordPlace", ui: true), new Vector2(-40, -10), new Vector2(10, 10));
        place.AddComponent<PlayRecord>(r => r.bRotate = true);
        game.psGramophone1 = Particles(gramophone.SceneObject, engine, "Notes1", new Vector2(90, 110), "note", 0.35f);
        game.psGramophone2 = Particles(gramophone.SceneObject, engine, "Notes2", new Vector2(60, 90), "note", 0.3f);

        var lamp = SceneKit.Place(canvas.AddChild("Lamp", ui: true), LampAt, new Vector2(160, 300));
        // The name "Light" is the path the clips of LampAnimations switch on and off; under
        // another name the lamp's states would no longer reach it.
        var light = SceneKit.Picture(lamp, "Light", S(engine, "lamp_light"), new Vector2(0, 60), new Vector2(260, 260));
        SceneKit.Picture(lamp, "Shade", S(engine, "lamp"), Vector2.Zero, new Vector2(160, 300));
        // The lamp glows as the night starts; switching it puts the light out for sleep.
        lamp.AddComponent<Animator>().Controller = LampAnimations.Controller(lightOn: true, onLights: false);
        // The handle is a child of the lamp, so its canvas position is turned into an offset:
        // (250, -400) - (220, -190) = (30, -210).
        var handle = BabyStage.Place(lamp, "LampHandle", S(engine, "lamp_switch"), SwitchAt - LampAt, new Vector2(110, 110));
        handle.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.LampHandle; a.bClickForAction = true; });
        _ = light;

        var sounds = camera.SceneObject.AddChild("Sounds");
        // Makes one silent source per sound under "Sounds". PlayOnAwake is off, so a source is
        // heard only once something plays it.
        AudioSource Source(string name, string clip, float pitch, bool loop)
        {
            var a = sounds.AddChild(name).AddComponent<AudioSource>();
            a.PlayOnAwake = false;
            a.Loop = loop;
            a.Pitch = pitch;
            a.Clip = engine.Audio.Clips.Get(BabySounds.ClipName(clip));
            return a;
        }
        // The five sources share one clip and differ only in pitch. Index i goes with the picture
        // record_(i + 1), so RecordPitch, the pictures and Minigame8.Records have to keep the same
        // order.
        game.RecordsSounds = [.. RecordPitch.Select((p, i) => Source("Record" + (i + 1), "gameplayMusic", p, loop: true))];
        // Instruments and InstrumentSounds are paired by index, so both need the same length and
        // order; the name also picks the button's picture further down.
        game.InstrumentsSounds = [.. InstrumentSounds.Select((s, i) => Source(Instruments[i], s.Clip, s.Pitch, loop: false))];
        for (var i = 0; i < 3; i++)
        {
            // Buttons stand 190 apart, at x -230, -40 and 150. The switch ties each index to its
            // handler, so reordering Instruments means reordering these cases too.
            var b = BabyStage.Button(canvas, "Instrument" + (i + 1), S(engine, "instrument_frame"), new Vector2(-230 + 190 * i, -545), new Vector2(130, 130), game,
                i switch { 0 => nameof(Minigame8.ButtonRattleClicked), 1 => nameof(Minigame8.ButtonChymesClicked), _ => nameof(Minigame8.ButtonTriangleClicked) });
            SceneKit.Picture(b, "Picture", S(engine, Instruments[i]), new Vector2(0, 6), new Vector2(84, 96)).PreserveAspect = true;
            // The instrument shakes as it sounds.
            b.AddComponent<Animator>().Controller = AnimatorController.Create("Instrument")
                .Layer("Base", l => l
                    .State("Rest", AnimationClip.Create("Rest", 0.1f).RotationZ("Picture", (0f, 0f)).Build())
                    .State("Shake", AnimationClip.Create("Shake", 0.5f).RotationZ("Picture", (0f, 0f), (0.12f, 14f), (0.25f, -14f), (0.38f, 8f), (0.5f, 0f)).Build())
                    .Transition("Shake", "Rest", t => t.ExitTime(1f)).DefaultState("Rest"))
                .Build();
            // The name must match the "Shake" state above. That state leaves for Rest at exit time
            // 1, after its whole half second, so the picture ends upright.
            b.AddComponent<ToyClickAnimation>(t => t.AnimationName = "Shake");
        }

        var holder = BabyStage.ItemHolder(canvas, 300f);
        game.topMenu = TopMenuStrip.Build(canvas, engine, holder, []);
        // LayOut reads one picture for each id, so Minigame8.Records may not hold more than the
        // five pictures made here. The menu itself was built with no drag targets; each record
        // gets the gramophone's place as its only one.
        var records = TopMenuStrip.LayOut(game.topMenu, engine, Minigame8.Records,
            [.. Enumerable.Range(1, 5).Select(n => S(engine, "record_" + n))], [place], subMenu: 7);
        foreach (var r in records)
        {
            r.bChangeIconSpriteOnDrag = true;
            r.emptyIconSprite = S(engine, "record_empty");
            r.bUseSnapDistance = true;
            r.SnapDistance = 1.6f;
            r.ImgeSize = new Vector2(130, 130);
        }
        // Next waits above the sleeping baby's head, leaving the baby seen.
        BabyStage.Menus(canvas, engine, game, NextAt);
        game.psLevelCompleted = BabyStage.Burst(canvas, engine, new Vector2(0, 100));

        var points = canvas.AddChild("TutorialPoints", ui: true);
        points.RectTransform!.StretchToParent();
        // The hand starts at ShownY, the height where the strip comes to rest after sliding in,
        // not at the height where it is hidden.
        BabyStage.HintHand(canvas, engine, [BabyStage.Point(points, "Record", new Vector2(-170, TopMenuStrip.ShownY))],
            [BabyStage.Point(points, "Gramophone", GramophoneAt + new Vector2(-40, -10))]);
        BabyStage.Finish(scene, engine, canvas);
    }

    /// <summary>A soft stream of pictures (notes, sleep marks), off until the game switches it on.</summary>
    public static SceneObject Particles(SceneObject parent, GameEngine engine, string name, Vector2 at, string art, float size)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), at, new Vector2(10, 10));
        o.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = true; p.Loop = true; p.RateOverTime = new FloatRange(1.5f, 2.5f);
            // With 1.5 to 2.5 pictures a second living 1.5 to 2.2 seconds, roughly two to five are
            // in the air at once. Sizes run from 80% of the given size up to it, so 0.5 gives 0.4
            // to 0.5.
            p.StartLifetime = new FloatRange(1.5f, 2.2f); p.StartSpeed = new FloatRange(0.4f, 0.7f); p.StartSize = new FloatRange(size * 0.8f, size);
            p.GravityModifier = -0.05f; p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.2f;
            p.Sprite = S(engine, art); p.SortingOrder = 30;
        });
        // The object is handed back inactive, so the caller's game has to activate it before
        // anything shows.
        o.SetActive(false);
        return o;
    }
}
