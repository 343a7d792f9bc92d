using System.Numerics;
using Animal;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.DragTargets;

namespace Tendwell.Game.Tests.Pets;

/// <summary>
/// A small room for the effect framework: a camera, the canvas with its top limit, one draggable item
/// "Canvas/Item" low on the screen and the zones a test lays out with <see cref="EffectKit"/>.
/// </summary>
internal sealed class EffectsWorld
{
    public const string SceneName = "Test_PetEffects";
    public const string ItemPath = "Canvas/Item";
    public static readonly Vector2 ItemStart = new(0, -450);
    public const float TopLimitY = 400f;

    public EffectsWorld(Action<SceneObject, ItemDrag> zones, Action<ItemDrag>? item = null, bool topLimit = true, bool strict = true)
    {
        Host = new HeadlessHost();
        Engine = Host.CreateEngine(null, new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)), seed: 3);
        Engine.Log.ThrowOnError = strict;
        Engine.Dispatcher.StrictNames = true;
        Engine.Scenes.Register(SceneName, (scene, engine) =>
        {
            SceneKit.MainCamera(scene, "#eef8e1");
            var canvas = SceneKit.Canvas(scene);
            if (topLimit) EffectKit.TopLimit(canvas, TopLimitY);
            var drag = EffectKit.Item(canvas, "Item", null, ItemStart, new Vector2(100, 100), item);
            drag.itemDone.Bind(() => ItemDoneCount++);
            zones(canvas, drag);
        });
        Play = new PlayDriver(Engine, Host);
        Engine.Scenes.LoadImmediately(SceneName);
        Play.Frame();
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public int ItemDoneCount { get; private set; }

    public ItemDrag Item => Play.Object(ItemPath).GetComponent<ItemDrag>()!;

    public T Zone<T>(string name) where T : TargetConditionBase => Play.Object("Canvas/" + name).GetComponent<T>()!;

    /// <summary>Where the item shows, in canvas units from the screen's centre.</summary>
    public Vector2 ItemPlace
    {
        get
        {
            var canvas = Engine.Find("Canvas")!.GetComponent<Canvas>()!;
            return Engine.Spaces.ScreenToCanvas(canvas, Engine.Spaces.ScreenPointOf(Play.Object(ItemPath)));
        }
    }

    /// <summary>The screen point of a canvas point (canvas units from the centre).</summary>
    public Vector2 Screen(Vector2 canvasPoint) =>
        Engine.Spaces.CanvasToScreen(Engine.Find("Canvas")!.GetComponent<Canvas>()!, canvasPoint);

    public IEnumerable<string> Errors => Engine.Log.Errors.Select(e => e.Message);
}
