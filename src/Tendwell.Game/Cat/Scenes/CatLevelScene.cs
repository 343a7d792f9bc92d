/*
 * Builds the cat clinic's level scene in code and hands its parts to one LevelManager. Register
 * puts the patient templates and then Build into the engine; Build loads those templates by path,
 * so they must be registered before it runs. Build creates the two rooms, the trays, the mini-game
 * panels and the effects first, because the manager at the end takes references to them. A
 * dictionary keyed by panel name links the manager to each mini-game's start call, so the manager
 * needs no knowledge of the separate game types.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

/// <summary>
/// "Cat_LevelScene": the reception with the waiting cats and the play button, the treatment room with the doctor
/// panel, the shared tool bar, the transition sheet, the star and the sparkles, all on one camera-space canvas.
/// </summary>
public static class CatLevelScene
{
    public const string Name = "Cat_LevelScene";
    private const string Art = CatLevelPatients.Art;

    public static void Register(GameEngine engine)
    {
        RegisterTemplates(engine);
        engine.Scenes.Register(Name, Build);
    }

    /// <summary>The patient templates alone, held to the name checks before the clinic's scene is opened to the hub.</summary>
    public static void RegisterTemplates(GameEngine engine)
    {
        // Patients are numbered from 1 up to and including Count, the same range Build loads again
        // for the manager, so both loops have to change together.
        for (var n = 1; n <= CatLevelPatients.Count; n++) engine.Resources.RegisterTemplate(CatLevelPatients.Template(n));
    }

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        Sprite S(string file) => res.LoadSprite(Art + file);
        var (canvas, menu) = CatFrameKit.MenuCanvas(scene, engine, CatFrameArt.MainBackground);
        // Both GetComponent calls rely on MenuCanvas having put a Canvas and a GraphicRaycaster on
        // the object it returns.
        var c = canvas.GetComponent<Canvas>()!;
        // In front of the camera, so the tools' and the cat's colliders meet in the world.
        c.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        c.PlaneDistance = 10f;
        canvas.GetComponent<GraphicRaycaster>()!.BlocksWorldPresses = true;

        // Reception.
        var reception = CatFrameKit.Screen(canvas, "PatientMenu");
        // Full leaves all eight pictures switched off. They go to the manager in file order, so
        // index 0 is reception_1.
        var receptionBackgrounds = Enumerable.Range(1, 8).Select(n => Full(reception, $"ReceptionBackground{n}", S($"Rooms/reception_{n}.svg"))).ToArray();
        // The sums turn a top-left corner of (520, 310) on the 720 x 1280 screen into a
        // centre-based position with y upwards: x = 520 + 70 - 360 = 230 and y = 640 - 310 - 60 =
        // 270, where 70 and 60 are half the bell's size.
        SceneKit.Picture(reception, "Bell", S("Rooms/bell.svg"), new Vector2(520 + 70 - 360, 640 - 310 - 60), new Vector2(140, 120));
        var patients = SceneKit.Place(reception.AddChild("PatientsHolder", ui: true), Vector2.Zero, new Vector2(720, 1280));
        var row = SceneKit.Place(patients.AddChild("Row", ui: true), new Vector2(-69, 21), new Vector2(720, 700));
        row.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        var play = SceneKit.Place(reception.AddChild("PlayPatientButton", ui: true), new Vector2(0, -470), new Vector2(200, 200));
        play.AddComponent<Image>(i => i.Sprite = S("Frame/button_patient_play.svg"));
        // The button stays unbound until the manager it calls exists, at the end of Build.
        var playButton = play.AddComponent<Button>();

        // Treatment room.
        var doctor = CatFrameKit.Screen(canvas, "DoctorMenu");
        var hospitalBackgrounds = Enumerable.Range(1, 8).Select(n => Full(doctor, $"HospitalBackground{n}", S($"Rooms/treatment_{n}.svg"))).ToArray();
        SceneKit.Picture(doctor, "DoctorPanel", S("Frame/doctor_panel.svg"), new Vector2(0, -500), new Vector2(720, 280));
        var patientHolder = SceneKit.Place(doctor.AddChild("PatientHolder", ui: true), new Vector2(0, 120), new Vector2(480, 640));
        // Narrowed to fit between the home and sound buttons.
        var bar = SceneKit.Picture(doctor, "ItemsProgressBar", S("Frame/progress_bar_frame.svg"), new Vector2(0, 540), new Vector2(520, 90)).SceneObject;
        // The scale also shrinks the fill, which is a child: the 520 x 90 frame shows about 354 x
        // 61. Sizes given to children stay in unscaled units.
        bar.Transform.LocalScale = new Vector3(0.68f, 0.68f, 1);
        var barFill = SceneKit.Picture(bar, "Fill", S("Frame/progress_bar_fill.svg"), new Vector2(0, 2), new Vector2(476, 46));
        // A filled image shows only a share of its width: at a FillAmount of 0.5, 238 of the 476
        // units are drawn. It starts at 0, so the bar is empty when first shown.
        barFill.Type = ImageType.Filled;
        barFill.FillMethod = FillMethod.Horizontal;
        barFill.FillAmount = 0f;
        bar.SetActive(false);
        // Both trays come back hidden, scroll object and plate alike. The pieces are templates, so
        // nothing of them is in the scene yet.
        var (foodTray, foodPlate, foodPiece) = CatLevelTrays.Food(doctor, engine);
        var (plasterTray, plasterPlate, plasterPiece) = CatLevelTrays.Plaster(doctor, engine);
        doctor.SetActive(false);

        // The mini-game panels take the doctor panel's place; each is started by its object's name.
        var (crane, craneGame) = CatMiniGamePanels.Crane(canvas, engine);
        var (earBacteria, earGame) = CatMiniGamePanels.EarBacteria(canvas, engine);
        var (teeth, teethGame) = CatMiniGamePanels.Teeth(canvas, engine);
        var (bones, bonesGame) = CatMiniGamePanels.BonePuzzle(canvas, engine);
        var (sewing, needle) = CatMiniGamePanels.Sewing(canvas, engine);
        var (potion, potionGame) = CatMiniGamePanels.MagicPotion(canvas, engine);
        var (mouthBacteria, mouthGame) = CatMiniGamePanels.MouthBacteria(canvas, engine);
        // Just above the cauldron, in the potion panel's own place.
        var pour = SceneKit.Place(canvas.AddChild("PotionPouringPosition", ui: true), CatMiniGamePanels.FromTopLeft(360, 520), new Vector2(10, 10));
        // Declared before the manager exists because the sewing start below captures the variable,
        // not its value. It is filled in after the manager is added, and the lambda reads it only
        // when the game starts.
        LevelManager? level = null;
        // Keys are the panels' own object names, so renaming a panel object after this point would
        // cut it off from its start call.
        var starts = new Dictionary<string, Action>
        {
            [crane.Name] = craneGame.StartGame,
            [earBacteria.Name] = earGame.StartGame,
            [teeth.Name] = teethGame.StartTeethGame,
            [bones.Name] = bonesGame.StartGame,
            [sewing.Name] = () =>
            {
                // One panel serves every cat: its skin takes the fur of the cat on the table.
                if (needle.SceneObject.Find("Skin")?.GetComponent<Image>() is { } skin) skin.Color = level?.CurrentPatient?.fur ?? Color.White;
                // The tint is set before the game starts, and falls back to white when there is no
                // current patient.
                needle.StartGame();
            },
            [potion.Name] = () =>
            {
                potionGame.StartGame();
                // Cleared only after StartGame has returned; clearing it earlier would make the
                // very first run begin with false as well.
                potionGame.firstTimeStarted = false;
            },
            [mouthBacteria.Name] = mouthGame.StartGame,
        };

        var sparkle = Effect(canvas, "SparkleParticle", S("Effects/sparkle.svg"), 14, 0.35f);
        var success = Effect(canvas, "SuccessParticle", S("Effects/success_burst.svg"), 24, 0.8f);
        var stars = Effect(canvas, "StarParticles", S("Effects/star_particle.svg"), 30, 0.5f);
        var star = SceneKit.Picture(canvas, "StarAnimation", S("Effects/star_big.svg"), new Vector2(0, 200), new Vector2(300, 300)).SceneObject;
        star.AddComponent<Animator>(a => a.Controller = CatLevelAnimations.Star());
        // The label is a child of the star, so it moves, scales and hides with it. Its text is
        // empty until a number is written.
        var starText = SceneKit.Label(star, "StarsNumber", "", 60, Vector2.Zero, new Vector2(200, 100));
        var transition = SceneKit.Picture(canvas, "TransitionHolder", S("Frame/transition.svg"), Vector2.Zero, new Vector2(720, 1280));
        // The sheet covers the whole 720 x 1280 screen, so it starts with alpha 0 to leave the
        // rooms visible.
        transition.Color = new Color(1, 1, 1, 0);
        transition.SceneObject.AddComponent<Animator>(a => a.Controller = CatLevelAnimations.Transition());

        var badge = SceneKit.Place(canvas.AddChild("NewHospitalUnlocked", ui: true), Vector2.Zero, Vector2.Zero);
        // The animator sits on the child, while the manager is given the outer holder; code that
        // wants the animator has to look below the holder.
        SceneKit.Place(badge.AddChild("Badge", ui: true), Vector2.Zero, Vector2.Zero).AddComponent<Animator>(a => a.Controller = CatLevelAnimations.NewHospital());

        // One home and one sound button over both rooms, so the back key always has its way out.
        CatFrameKit.HomeButton(canvas, engine, menu);
        var sound = CatFrameKit.SoundButton(canvas, engine, menu);
        var manager = canvas.AddComponent<LevelManager>(m =>
        {
            // Index 0 holds Patient1, so a patient's number is its index plus one.
            m.deceasedCharacters = Enumerable.Range(1, CatLevelPatients.Count).Select(n => res.LoadTemplate($"Prefabs/Cat/Patient{n}")!).ToArray();
            m.doctorMenu = doctor;
            m.patientMenu = reception;
            m.menuManager = menu;
            m.itemsProgressbar = bar;
            m.doctorMenuPatientHolder = patientHolder;
            m.patientesMenuPatientsHolder = patients;
            // Injury files count from 0, so here index and file number are equal, unlike the rooms
            // and patients, which count from 1.
            m.injuryImages = Enumerable.Range(0, 10).Select(i => S($"Injuries/injury_{i}.svg")).ToArray();
            m.hospitalBackgrounds = hospitalBackgrounds;
            m.receptionBackgrounds = receptionBackgrounds;
            m.transitionAnimationHolder = transition.SceneObject;
            m.fixedThornAndWoundSprite = S("Injuries/wound_fixed.svg");
            m.starAnimationHolder = star;
            m.starParticlesHolder = stars.SceneObject;
            m.starsNumberEndHolder = starText;
            m.successParticle = success;
            m.sparcleParticle = sparkle;
            m.playPatientButton1 = playButton;
            m.newHospitalUnlockedAnimationHolder = badge;
            m.soundButton = sound;
            m.craneGame = crane;
            m.seekAndDestroyBacteriasGame = earBacteria;
            m.teethGame = teeth;
            m.bonesPuzzleGame = bones;
            m.sewingWoundGame = sewing;
            m.magicPotionGame = potion;
            m.mouthBacteriaGame = mouthBacteria;
            // The plate reads the patient holder's position to line its bones up, so the holder
            // must already be placed: (0, 120) minus the plate's start (-190, -230) puts the bones
            // at (190, 350) in the window. Moving the holder afterwards would break the match.
            m.rendgenItem = CatLevelXray.Plate(doctor, patientHolder, engine);
            m.potionPouringPosition = pour;
            (m.foodScrollRect, m.foodPlateHolder, m.food) = (foodTray, foodPlate, foodPiece);
            (m.plastersScrollRect, m.plastersPlateHolder, m.plaster) = (plasterTray, plasterPlate, plasterPiece);
            // A panel whose name has no entry is passed over without an error; CanStart reads the
            // same dictionary, so it tells beforehand whether a start will do anything.
            m.MiniGameStarter = panel => { if (starts.TryGetValue(panel.Name, out var start)) start(); };
            m.CanStart = panel => starts.ContainsKey(panel.Name);
        });
        // From here on the sewing start can reach the current patient's fur colour.
        level = manager;
        playButton.OnClick.Bind(manager, nameof(LevelManager.SetCurrentLevel));
        CatFrameKit.Finish(canvas, engine, menu, reception);
    }

    /// <summary>
    /// Makes a picture that fills the 720 x 1280 screen and switches it off, so whoever holds the
    /// returned object must activate the one to show.
    /// </summary>
    private static SceneObject Full(SceneObject parent, string name, Sprite sprite)
    {
        var o = SceneKit.Picture(parent, name, sprite, Vector2.Zero, new Vector2(720, 1280)).SceneObject;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Makes a one-shot burst that waits to be played: with a rate of 0, the particles come only
    /// from the single burst at time 0.
    /// </summary>
    private static ParticleSystem Effect(SceneObject canvas, string name, Sprite sprite, int count, float size)
    {
        var o = SceneKit.Place(canvas.AddChild(name, ui: true), Vector2.Zero, new Vector2(10, 10));
        return o.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = 0.6f; p.RateOverTime = 0f; p.Bursts.Add(new ParticleBurst(0f, count));
            // The given size is the upper limit: 0.35 yields particles from 0.21 to 0.35.
            // Lifetimes reach 0.9 seconds, so the last ones outlive the 0.6 second duration.
            p.StartLifetime = new FloatRange(0.5f, 0.9f); p.StartSpeed = new FloatRange(1f, 2.5f); p.StartSize = new FloatRange(size * 0.6f, size);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.2f; p.Sprite = sprite;
        });
    }
}
