using System.Numerics;
using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Physics;

/// <summary>Shared scene set-up for the physics tests: a live scene, a camera at (0,0,-10), one shared log.</summary>
internal sealed class PhysicsScene
{
    public const float Fixed = 0.02f;
    public readonly HeadlessHost Host = new();
    public readonly GameEngine Engine;
    public readonly Scene Scene;
    public readonly List<string> Log = new();

    public PhysicsScene(bool camera = true)
    {
        Engine = Host.CreateEngine(new DirectoryAssetSource(Path.GetTempPath()));
        Engine.Log.ThrowOnError = true;
        Engine.Scenes.Register("S", (_, _) => { });
        Engine.Scenes.LoadImmediately("S");
        Scene = Engine.Scenes.Active!;
        if (camera)
        {
            var cam = Scene.AddRoot("Camera");
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
        }
    }

    public Physics2DWorld World => Engine.Physics;

    /// <summary>One frame holding exactly one fixed step.</summary>
    public void Step() => Engine.Step(Fixed);

    /// <summary>Steps once and returns what was logged during that step.</summary>
    public string[] StepAndTake()
    {
        Log.Clear();
        Step();
        var r = Log.ToArray();
        Log.Clear();
        return r;
    }

    public SceneObject Add(string name, Vector2 position, float z = 0f, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(position, z);
        if (parent != null) o.SetParent(parent, false); else Scene.Add(o);
        return o;
    }

    public T Collider<T>(SceneObject o, bool trigger = false, Action<T>? setup = null) where T : Collider2D, new() =>
        o.AddComponent<T>(c => { c.IsTrigger = trigger; setup?.Invoke(c); });

    public Recorder Recorder(SceneObject o, string? label = null) =>
        o.AddComponent<Recorder>(r => { r.Label = label ?? o.Name; r.Sink = Log; });

    /// <summary>Screen pixel of a world point through the test camera (100 px per unit, centre at 360, 640).</summary>
    public static Vector2 Screen(float x, float y) => new(360 + x * 100, 640 + y * 100);

    public void Pointer(Vector2 screen, bool held)
    {
        Host.PointerPosition = screen;
        Host.PointerHeld = held;
    }
}

/// <summary>Writes every trigger and press call as "label:event[:other]".</summary>
internal sealed class Recorder : Component
{
    public string Label = "";
    public List<string> Sink = new();
    protected internal override void OnTriggerEnter(Collider2D other) => Sink.Add($"{Label}:enter:{other.Name}");
    protected internal override void OnTriggerStay(Collider2D other) => Sink.Add($"{Label}:stay:{other.Name}");
    protected internal override void OnTriggerExit(Collider2D other) => Sink.Add($"{Label}:exit:{other.Name}");
    protected internal override void OnPress() => Sink.Add($"{Label}:press");
    protected internal override void OnPressDrag() => Sink.Add($"{Label}:drag");
    protected internal override void OnRelease() => Sink.Add($"{Label}:release");
}
