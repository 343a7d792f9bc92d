using System.Numerics;

namespace Tendwell.Engine.Headless;

/// <summary>
/// Plays the real scenes the way a child would: taps, drags, holds and rubs with the one pointer, at a fixed
/// frame step. Each failure names the condition, the scene, the simulated time and the running sequences.
/// </summary>
public sealed class PlayDriver(GameEngine engine, HeadlessHost host, float frameStep = 1f / 60f)
{
    public GameEngine Engine { get; } = engine;
    public HeadlessHost Host { get; } = host;
    public float FrameStep { get; } = frameStep;

    private long _frames;

    /// <summary>Simulated seconds played so far, from the frame count so that it does not drift over a long play.</summary>
    public float Time => (float)(_frames * (double)FrameStep);

    /// <summary>Runs before each frame: a window host hands the driver's pointer to its input here.</summary>
    public Action? BeforeFrame { get; init; }

    /// <summary>Runs after each frame: a window host shows the frame here.</summary>
    public Action? AfterFrame { get; init; }

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        BeforeFrame?.Invoke();
        Engine.Step(FrameStep);
        _frames++;
        AfterFrame?.Invoke();
    }

    /// <summary>Lets time pass without touching the screen.</summary>
    public void Advance(float seconds)
    {
        for (var i = FramesIn(seconds); i > 0; i--) Frame();
    }

    /// <summary>Whole frames in a span: holds and rubs count frames, so every repeat of a drag lasts the same.</summary>
    private int FramesIn(float seconds) => (int)MathF.Ceiling(seconds / FrameStep - 1e-4f);

    /// <summary>Plays frames until the condition holds; fails after <paramref name="within"/> seconds.</summary>
    public void RunUntil(Func<bool> condition, float within, string description)
    {
        var end = Time + within;
        while (!condition())
        {
            if (Time >= end) Fail($"'{description}' did not happen within {within:0.##} s");
            Frame();
        }
    }

    /// <summary>Waits until the named scene is active.</summary>
    public void RunUntilScene(string scene, float within = 10f) =>
        RunUntil(() => Engine.Scenes.ActiveName == scene, within, $"scene {scene} is active");

    /// <summary>
    /// An active object by path or name, or null. Marks that share a name are told apart by order: a path part
    /// "ThornWound#2" is the second active child named "ThornWound" of its parent.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/');
        var first = Array.FindIndex(parts, p => Numbered(p, out _, out _));
        if (first < 0) return Engine.Find(path);
        IEnumerable<SceneObject> here = first == 0 ? Engine.Scenes.Active?.Roots ?? [] : Engine.Find(string.Join('/', parts[..first]))?.Children ?? [];
        SceneObject? found = null;
        foreach (var part in parts[first..])
        {
            var (name, nth) = Numbered(part, out var n, out var k) ? (n, k) : (part, 1);
            found = here.Where(c => c.ActiveInHierarchy && c.Name == name).Skip(nth - 1).FirstOrDefault();
            if (found == null) return null;
            here = found.Children;
        }
        return found;
    }

    private static bool Numbered(string part, out string name, out int nth)
    {
        var hash = part.LastIndexOf('#');
        name = hash > 0 ? part[..hash] : part;
        nth = 0;
        return hash > 0 && int.TryParse(part[(hash + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out nth) && nth >= 1;
    }

    /// <summary>Finds an active object by path or name; fails when there is none.</summary>
    public SceneObject Object(string path)
    {
        var o = Find(path);
        if (o == null) Fail($"no active object '{path}'");
        return o!;
    }

    /// <summary>Waits until an active object exists at the path.</summary>
    public SceneObject WaitFor(string path, float within = 5f)
    {
        RunUntil(() => Find(path) != null, within, $"object {path} is active");
        return Find(path)!;
    }

    /// <summary>Where the object is on screen: a UI object's rect centre, else its world position through the camera.</summary>
    public Vector2 ScreenPoint(SceneObject o)
    {
        var p = Engine.ScreenPointOf(o);
        if (p == null) Fail("no camera to place a world object on screen");
        return p!.Value;
    }

    /// <summary>
    /// Known places where something else lies on top of a named object, allowed for now: given the named object
    /// and what is on top, true lets the press go on. Without it every covered press fails.
    /// </summary>
    public Func<SceneObject, SceneObject, bool>? AllowCovered { get; set; }

    /// <summary>Touches the object and lifts the finger again; fails when something else is on top of it there.</summary>
    public void Tap(string path) => TapAt(Reachable(path, "tap"));

    /// <summary>
    /// The object's screen point, once it is proved that a finger there reaches it: the topmost UI graphic that takes
    /// touches is the object, inside it, or one of its parents (which handles the touch for it), or for a drag
    /// something whose drag moves the same object; for a world object
    /// no visible UI lies over the point and the press goes to the object, a child or a parent of it.
    /// </summary>
    public Vector2 Reachable(string path, string verb)
    {
        var target = Object(path);
        var point = ScreenPoint(target);
        var onTop = Engine.Ui.Raycast(point);
        if (target.RectTransform != null)
        {
            if (onTop != null && (Related(onTop, target) || SameDragger(verb, onTop, target))) return point;
            if (onTop == null) Fail($"cannot {verb} '{path}': nothing there takes a touch at ({point.X:0}, {point.Y:0})");
        }
        else if (onTop == null || SeeThrough(onTop))
        {
            // A picture without a collider of its own is moved by its scene's code; only another collider can steal it.
            var pressed = Engine.Physics.PressTargetAt(point);
            if (pressed == null || Related(pressed, target)) return point;
            onTop = pressed;
        }
        if (AllowCovered?.Invoke(target, onTop!) != true)
            Fail($"cannot {verb} '{path}': '{onTop!.Path}' lies on top of it at ({point.X:0}, {point.Y:0})");
        return point;
    }

    /// <summary>A drag that starts on something else but moves the same thing (a panel that drags its light).</summary>
    private static bool SameDragger(string verb, SceneObject hit, SceneObject target) =>
        verb != "tap" && UiSystem.FindReceiver<IDragReceiver>(hit) is { } d && d == UiSystem.FindReceiver<IDragReceiver>(target);

    private static bool Related(SceneObject a, SceneObject b) => IsWithin(a, b) || IsWithin(b, a);

    /// <summary>A touch blocker nobody sees: every graphic on it is fully transparent.</summary>
    private static bool SeeThrough(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is Graphic { IsActiveAndEnabled: true } g && g.Color.A > 0.01f) return false;
        return true;
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var x = o; x != null; x = x.Parent) if (x == ancestor) return true;
        return false;
    }

    public void TapAt(Vector2 screen)
    {
        MoveTo(screen);
        Host.PointerHeld = true;
        Frame();
        Frame();
        Host.PointerHeld = false;
        Frame();
    }

    /// <summary>Drags the object onto another object and holds it there before letting go.</summary>
    public void Drag(string path, string toPath, float holdSeconds = 0f) =>
        DragTo(path, Follow(toPath), holdSeconds);

    /// <summary>The target's screen point; once it is gone (a cleaned spot), the finger stays where it last was.</summary>
    private Func<Vector2> Follow(string path)
    {
        var last = ScreenPoint(Object(path));
        return () =>
        {
            var o = Find(path);
            if (o != null) last = ScreenPoint(o);
            return last;
        };
    }

    /// <summary>
    /// One press that carries the object through each target in turn, holding at each (a pincette to a thorn, then to
    /// its tray; a needle through a stitch's start to its end).
    /// </summary>
    public void Drag(string path, IReadOnlyList<string> through, float holdSeconds = 0f)
    {
        if (through.Count == 1) { Drag(path, through[0], holdSeconds); return; }
        var from = Reachable(path, "drag");
        var stops = through.Select(Follow).ToList();
        MoveTo(from);
        Host.PointerHeld = true;
        Frame();
        Frame();
        foreach (var stop in stops)
        {
            Glide(Host.PointerPosition, stop(), 0.35f);
            for (var i = FramesIn(holdSeconds); i > 0; i--)
            {
                Host.PointerPosition = stop();
                Frame();
            }
        }
        Host.PointerHeld = false;
        Frame();
    }

    /// <summary>Drags the object to a screen point and holds it there.</summary>
    public void Drag(string path, Vector2 toScreen, float holdSeconds = 0f) => DragTo(path, () => toScreen, holdSeconds);

    private void DragTo(string path, Func<Vector2> target, float holdSeconds)
    {
        var from = Reachable(path, "drag");
        MoveTo(from);
        Host.PointerHeld = true;
        Frame();
        Frame();
        Glide(from, target(), 0.35f);
        for (var i = FramesIn(holdSeconds); i > 0; i--)
        {
            Host.PointerPosition = target();
            Frame();
        }
        Host.PointerHeld = false;
        Frame();
    }

    /// <summary>Picks up the object, brings it onto the target and rubs in small circles there for a while.</summary>
    public void Rub(string path, string onPath, float seconds)
    {
        var from = Reachable(path, "rub with");
        MoveTo(from);
        Host.PointerHeld = true;
        Frame();
        var target = Follow(onPath);
        Glide(from, target(), 0.3f);
        RubAround(target, seconds);
        Host.PointerHeld = false;
        Frame();
    }

    /// <summary>Rubs on the object itself (a finger on a spot, or a held tool already there).</summary>
    public void Rub(string path, float seconds)
    {
        var centre = Reachable(path, "rub");
        MoveTo(centre);
        Host.PointerHeld = true;
        Frame();
        RubAround(() => centre, seconds);
        Host.PointerHeld = false;
        Frame();
    }

    private void RubAround(Func<Vector2> centre, float seconds)
    {
        var angle = 0f;
        for (var i = FramesIn(seconds); i > 0; i--)
        {
            angle += 0.45f;
            Host.PointerPosition = centre() + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 28f;
            Frame();
        }
    }

    private void Glide(Vector2 from, Vector2 to, float seconds)
    {
        var frames = Math.Max(2, (int)(seconds / FrameStep));
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            Frame();
        }
    }

    private void MoveTo(Vector2 screen)
    {
        Host.PointerPosition = screen;
        Frame();
    }

    internal void Fail(string what)
    {
        var running = Engine.Sequencer.Running.Select(s => s.ToString()).ToList();
        throw new PlayFailedException(
            $"{what}; scene '{Engine.Scenes.ActiveName}', t = {Time:0.00} s; running sequences: " +
            (running.Count == 0 ? "none" : string.Join(", ", running)));
    }
}
