using System.Numerics;
using Cat;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Boards;

namespace Tendwell.Game.Tests.CatMiniGames;

/// <summary>
/// A small clinic room for the mini-game panels: a camera, the canvas, a doctor panel, the clinic's success burst,
/// transition and pouring point, the stand-in clinic and the cat sound board; a panel builder puts its panel on the canvas.
/// </summary>
internal sealed class MiniGameWorld
{
    public const string SceneName = "Test_CatMiniGames";

    public MiniGameWorld(Func<SceneObject, GameEngine, SceneObject> buildPanel, int seed = 7)
    {
        Host = new HeadlessHost();
        // The game's content, its clips among them, and the engine the board is found on.
        Engine = GameStart.Engine(Host, seed, strict: true);
        Engine.Scenes.Register(SceneName, (scene, engine) =>
        {
            SceneKit.MainCamera(scene, "#eef8e1");
            var canvas = SceneKit.Canvas(scene);
            var doctor = SceneKit.Place(canvas.AddChild("DoctorMenu", ui: true), Vector2.Zero, new Vector2(720, 1280));
            var particle = canvas.AddChild("SuccessParticle", ui: true);
            particle.AddComponent<ParticleSystem>(p => { p.PlayOnAwake = false; p.Loop = false; });
            var transition = canvas.AddChild("TransitionAnimationHolder", ui: true);
            transition.AddComponent<Animator>(a => a.Controller = CatMiniGameAnimations.Transition());
            var pour = SceneKit.Place(canvas.AddChild("PotionPouringPosition", ui: true), CatMiniGamePanels.FromTopLeft(360, 520), new Vector2(10, 10));
            var bar = canvas.AddChild("ItemsProgressbar", ui: true);
            Panel = buildPanel(canvas, engine);
            OneSourceBoardBuilder.Fill(scene.AddRoot("CatSoundManager"), engine, CatSoundList.All, CatSounds.ClipName);
            scene.AddRoot("LevelManager").AddComponent<StandInClinic>(c =>
            {
                c.doctorMenu = doctor;
                c.successParticle = particle;
                c.transitionAnimationHolder = transition;
                c.potionPouringPosition = pour;
                c.itemsProgressbar = bar;
            });
        });
        Play = new PlayDriver(Engine, Host);
        Engine.Scenes.LoadImmediately(SceneName);
        Play.Frame();
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public SceneObject Panel { get; private set; } = null!;
    public StandInClinic Clinic => Engine.Find("LevelManager")!.GetComponent<StandInClinic>()!;
    /// <summary>The cat board's sounds heard since the last call, by source name.</summary>
    public IReadOnlyList<string> SoundsHeard()
    {
        var heard = Host.ClipsPlayed.Select(c => c.StartsWith("Cat/") ? c["Cat/".Length..] : c).ToList();
        Host.ClipsPlayed.Clear();
        return heard;
    }

    public string PanelPath => "Canvas/" + Panel.Name;

    /// <summary>The clinic's start of the panel's entry: it shows the panel, then starts the game.</summary>
    public void Start(Action start)
    {
        Clinic.Show(Panel);
        start();
        Play.Frame();
    }

    /// <summary>Runs until the game has handed the turn back, then a while longer so a second report would show.</summary>
    public void RunToHandBack(float within)
    {
        var before = Clinic.finishedCalls;
        Play.RunUntil(() => Clinic.finishedCalls > before, within, $"{Panel.Name} hands the turn back");
        Play.Advance(3f);
    }
}
