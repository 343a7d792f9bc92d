using System.Numerics;
using Animal;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.DragTargets;

namespace Tendwell.Game.Tests.Pets;

/// <summary>Counts the "NextPhase" messages the tools send to the scene's "MiniGameManager".</summary>
public sealed class PhaseCounter : Component
{
    public int Count;

    public void NextPhase() => Count++;
}

/// <summary>
/// A small room for the pet treatment tools: a camera-space canvas with the pet menus, a top limit, spots
/// "Canvas/Spots/Spot1…" across the middle, a tray "Canvas/Tray" below them and a phase counter as "MiniGameManager".
/// </summary>
internal sealed class ToolWorld
{
    public const string SceneName = "Test_PetTools";

    public ToolWorld(Action<ToolWorld, SceneObject> build, int spots = 3, int seed = 3, Action<PreferenceStore>? prefs = null, bool state = true)
    {
        Host = new HeadlessHost();
        Engine = GameStart.Engine(Host, seed, strict: true);
        prefs?.Invoke(Engine.Prefs);
        Engine.Scenes.Register(SceneName, (scene, engine) =>
        {
            SceneKit.MainCamera(scene, "#eef8e1");
            Counter = scene.AddRoot(MiniGameManager.ObjectName).AddComponent<PhaseCounter>();
            if (state) scene.AddRoot(nameof(GlobalVariables)).AddComponent<GlobalVariables>();
            var canvas = SceneKit.Canvas(scene);
            var c = canvas.GetComponent<Canvas>()!;
            c.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            c.PlaneDistance = 10f;
            canvas.AddComponent<MenuManager>();
            EffectKit.TopLimit(canvas, 500);
            var holder = _spots = SceneKit.Place(canvas.AddChild("Spots", ui: true), Vector2.Zero, new Vector2(720, 400));
            for (var i = 0; i < spots; i++)
            {
                var spot = SceneKit.Place(holder.AddChild("Spot" + (i + 1), ui: true), new Vector2(-220 + 220 * i, 200), new Vector2(100, 100));
                spot.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(100, 100); b.IsTrigger = true; });
            }
            Tray = SceneKit.Place(canvas.AddChild("Tray", ui: true), new Vector2(0, -450), new Vector2(720, 200));
            build(this, canvas);
        });
        Play = new PlayDriver(Engine, Host);
        Engine.Scenes.LoadImmediately(SceneName);
        Play.Frame();
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public PhaseCounter Counter { get; private set; } = null!;
    public SceneObject Tray { get; private set; } = null!;

    private SceneObject? _spots;

    public List<SceneObject> Spots => _spots!.Children.ToList();

    /// <summary>A tool in the tray at x with every spot as a candidate; <paramref name="set"/> gives it its kind.</summary>
    public HoldItemOverItem Tool(string name, float x, Action<HoldItemOverItem> set)
    {
        var tool = SceneKit.Place(Tray.AddChild(name, ui: true), new Vector2(x, 0), new Vector2(80, 80));
        tool.AddComponent<Image>();
        tool.AddComponent<CanvasGroup>();
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(60, 60); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        tool.AddComponent<ItemDragScript>();
        return tool.AddComponent<HoldItemOverItem>(t =>
        {
            t.allTargetItems = _spots!.Children.ToList();
            set(t);
        });
    }

    public HoldItemOverItem ToolAt(string name) => Engine.Find("Canvas/Tray/" + name)!.GetComponent<HoldItemOverItem>()!;
}
