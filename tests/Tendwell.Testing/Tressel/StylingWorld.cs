/*
 * Builds a one-tool scene in code so styling tests can drag the tool onto zones and read back the
 * results. The constructor registers the scene, loads it and runs one frame, so a test starts with
 * the room already standing. Tests then act through Play and check ItemDoneCount, the tool's
 * effects or its place on the canvas.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.DragTargets;
using Tressel;

namespace Tendwell.Game.Tests.PonyGame;

/// <summary>
/// A small room for the pony's styling tools: the canvas with its top and bottom limits, the pony's sound board,
/// one tool "Canvas/ItemSoap" low on the screen and the zones a test lays out.
/// </summary>
internal sealed class StylingWorld
{
    public const string SceneName = "Test_PonyStyling";
    public const string ToolPath = "Canvas/ItemSoap";
    public static readonly Vector2 ToolStart = new(0, -350);
    public const float TopLimitY = 400f, BotLimitY = -450f;

    /// <summary>
    /// The zones callback receives the canvas and the finished tool, and usually calls AddZone; the
    /// optional tool callback adjusts the tool itself.
    /// </summary>
    public StylingWorld(Action<SceneObject, ItemDrag> zones, Action<ItemDrag>? tool = null)
    {
        Host = new HeadlessHost();
        // A fixed clock and seed keep the run independent of the machine's date and of chance.
        Engine = Host.CreateEngine(null, new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)), seed: 3);
        Engine.Log.ThrowOnError = true;
        Engine.Dispatcher.StrictNames = true;
        GameContent.Register(Engine);
        Engine.Scenes.Register(SceneName, (scene, engine) =>
        {
            SceneKit.MainCamera(scene, "#f5e1fa");
            var board = scene.AddRoot("PonySoundManager");
            TresselSoundList.Fill(board, engine);
            var canvas = SceneKit.Canvas(scene);
            SceneKit.Place(canvas.AddChild("TopLimit", ui: true), new Vector2(0, TopLimitY), new Vector2(10, 10));
            SceneKit.Place(canvas.AddChild("BotLimit", ui: true), new Vector2(0, BotLimitY), new Vector2(10, 10));
            // The tool callback runs after backToStartPosition is set, so a test can turn the
            // return off.
            var item = EffectKit.Item<ItemDrag>(canvas, "ItemSoap", null, ToolStart, new Vector2(100, 100), t => { t.backToStartPosition = true; tool?.Invoke(t); });
            item.SceneObject.AddComponent<BasicEffects_Other>();
            item.itemDone.Bind(() => ItemDoneCount++);
            zones(canvas, item);
        });
        Play = new PlayDriver(Engine, Host);
        Engine.Scenes.LoadImmediately(SceneName);
        Play.Frame();
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public int ItemDoneCount { get; private set; }

    /// <summary>
    /// Looked up by path on each read, so the object must still be found at ToolPath.
    /// </summary>
    public ItemDrag Tool => Play.Object(ToolPath).GetComponent<ItemDrag>()!;
    public BasicEffects_Other Effects => Play.Object(ToolPath).GetComponent<BasicEffects_Other>()!;
    public AudioSource SoapSound => Tressel.SoundManager.Instance!.itemSoap!;

    public T Zone<T>(string name) where T : TargetConditionBase => Play.Object("Canvas/" + name).GetComponent<T>()!;

    /// <summary>A zone with its "Indicator" hint, listed in the tool's targets.</summary>
    public static T AddZone<T>(ItemDrag tool, SceneObject canvas, string name, Vector2 at, Action<T>? setup = null) where T : TargetConditionBase, new()
    {
        var zone = EffectKit.Zone(tool, canvas, name, at, new Vector2(160, 160), setup);
        // The hint starts hidden, and is named by ItemDrag's own constant so the two stay matched.
        zone.SceneObject.AddChild(ItemDrag.IndicatorName, ui: true).SetActive(false);
        return zone;
    }

    /// <summary>
    /// The tool's position goes through screen space into canvas units, making it comparable with
    /// ToolStart and the limits.
    /// </summary>
    public Vector2 ToolPlace
    {
        get
        {
            var canvas = Engine.Find("Canvas")!.GetComponent<Canvas>()!;
            return Engine.Spaces.ScreenToCanvas(canvas, Engine.Spaces.ScreenPointOf(Play.Object(ToolPath)));
        }
    }

    /// <summary>
    /// Goes the other way from ToolPlace, turning a canvas point into a screen point for pointer
    /// input.
    /// </summary>
    public Vector2 Screen(Vector2 canvasPoint) => Engine.Spaces.CanvasToScreen(Engine.Find("Canvas")!.GetComponent<Canvas>()!, canvasPoint);
}
