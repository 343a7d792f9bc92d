using System.Numerics;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// Along a game's road, whatever stands still on screen: nothing is drawn past the game area's edge (a picture the
/// edge cuts), and a tray's tools and their checks at rest lie inside the tray's inner field, not on its frame or
/// past it (its picture within the tray's body, all of it but the picture's margin within the inner field), and no button
/// lies over a panel's close X, no control that stays over the game over the middle of the patient's head; a clock goes
/// once its wait is over. Moving pictures (a tray sliding in, a tool carried) are left alone: only what stays put half a second is judged.
/// </summary>
internal static class ScreenLayout
{
    private const int StillFrames = 30;
    private const float Slack = 6f, EdgeSlack = 1f, Wiggle = 12f;

    /// <summary>The longest a clock counts a tool's wait (4 s), and a little more, in frames of 1/60 s.</summary>
    private const int ClockFrames = 6 * 60;

    /// <summary>The clocks that count a tool's wait (a game's own countdown clock stays all game).</summary>
    private static readonly string[] WaitClocks = ["SmallClock", "ClockHolder/"];

    /// <summary>Every tray picture's body starts 10 in at the sides and 16 above and below, its inner field 36 and 44 in (picture pixels, whatever its height).</summary>
    private static readonly Vector2 TrayBody = new(10f, 16f), TrayField = new(36f, 44f);

    /// <summary>Pictures that run through the edge as the game goes (a conveyor belt's goods).</summary>
    private static readonly string[] ThroughTheEdge = ["World/Conveyor/"];

    public static void NothingIsDrawnOutsideItsTrayOrPastTheGameAreasEdge(string road)
    {
        var script = RoadRun.Load(road);
        var (engine, start) = RoadRun.Start(script);
        var watch = new Watch(engine);
        script.Run(new PlayDriver(engine, start.Host) { AllowCovered = start.AllowCovered, AfterFrame = watch.Frame });
        AssertNone(road, watch);
    }

    /// <summary>The same, for one patient of a treatment level played to its end: the trays a road's one patient never shows.</summary>
    public static void NothingIsDrawnOutsideItsTrayOrPastTheGameAreasEdge(string scene, int patient)
    {
        if (KnownScreenDefects.UnplayedPatients.ContainsKey((scene, patient))) return;
        var (engine, play) = EveryPatient.Start(scene, patient);
        var watch = new Watch(engine);
        engine.Scenes.Active!.AddRoot("LayoutWatch").AddComponent<OnEachFrame>(c => c.Watch = watch);
        play();
        AssertNone($"{scene} patient {patient + 1}", watch);
    }

    private static void AssertNone(string what, Watch watch)
    {
        var left = watch.Found.Values.Where(f => !KnownScreenDefects.OutOfPlace.Keys.Any(k => f.Contains(k, StringComparison.Ordinal))).ToList();
        Assert.True(left.Count == 0, $"{what}:\n{string.Join("\n", left)}");
    }

    /// <summary>Runs the watch from inside the scene, for a play that drives its own frames.</summary>
    private sealed class OnEachFrame : Component
    {
        public Watch? Watch;

        protected override void OnLateFrame() => Watch?.Frame();
    }

    /// <summary>Looks every third frame and keeps each fault that stays put half a second.</summary>
    private sealed class Watch(GameEngine engine)
    {
        private readonly Dictionary<string, (Rect Rect, int Since)> _candidates = new();
        private readonly Dictionary<SceneObject, Vector3> _restAt = new();
        private readonly Dictionary<SceneObject, int> _clockSince = new();
        private int _frame;

        public SortedDictionary<string, string> Found { get; } = new(StringComparer.Ordinal);

        public void Frame()
        {
            if (++_frame % 3 != 0) return;
            var now = Faults(engine, _restAt);
            foreach (var (key, (fault, rect)) in now)
            {
                if (_candidates.TryGetValue(key, out var c) && Near(c.Rect, rect))
                {
                    if (_frame - c.Since >= StillFrames) Found.TryAdd(key, $"{engine.Scenes.ActiveName}: {fault}");
                }
                else _candidates[key] = (rect, _frame);
            }
            foreach (var gone in _candidates.Keys.Where(k => !now.ContainsKey(k)).ToList()) _candidates.Remove(gone);
            Clocks();
        }

        /// <summary>A clock shown counts one wait: one still up after the longest wait is left over from its phase.</summary>
        private void Clocks()
        {
            var shown = Drawn(engine).Select(d => d.Item1).Where(o => WaitClocks.Any(c => o.Path.Contains(c, StringComparison.Ordinal))).ToHashSet();
            foreach (var o in shown)
            {
                if (!_clockSince.TryAdd(o, _frame) && _frame - _clockSince[o] > ClockFrames)
                    Found.TryAdd("clock " + o.Path, $"{engine.Scenes.ActiveName}: {o.Path} is still shown {ClockFrames / 60} s on, its wait long over");
            }
            foreach (var gone in _clockSince.Keys.Where(k => !shown.Contains(k)).ToList()) _clockSince.Remove(gone);
        }
    }

    /// <summary>The faults on screen now, by a key that stays the same while the picture does.</summary>
    private static Dictionary<string, (string Fault, Rect Rect)> Faults(GameEngine engine, Dictionary<SceneObject, Vector3> restAt)
    {
        var faults = new Dictionary<string, (string, Rect)>();
        var w = engine.Screen.Width;
        var h = engine.Screen.Height;
        foreach (var (o, r) in Drawn(engine))
        {
            if (r.Width < 4 || r.Height < 4 || r.XMax <= 0 || r.X >= w || r.YMax <= 0 || r.Y >= h) continue;
            // Backdrops, strips and dimmers span the screen on purpose.
            if (r.Width >= w * 0.9f || r.Height >= h * 0.9f || ThroughTheEdge.Any(p => o.Path.Contains(p, StringComparison.Ordinal))) continue;
            if (r.X < -EdgeSlack || r.Y < -EdgeSlack || r.XMax > w + EdgeSlack || r.YMax > h + EdgeSlack)
                faults.TryAdd("edge " + o.Path, ($"{o.Path} is cut by the game area's edge ({Show(r)})", r));
        }
        Overlaps(engine, faults);
        if (TreatmentLevel.OnScreen(engine) is { IsAlive: true, itemsHolder: { ActiveInHierarchy: true } items } level
            && items.Find("TrayBack")?.GetComponent<SpriteRenderer>() is { Sprite: not null } back && ScreenRect(engine, back) is { } tray)
        {
            var body = Inset(tray, TrayBody / back.Sprite.Size, -Slack);
            var field = Inset(tray, TrayField / back.Sprite.Size, 0f);
            foreach (var tool in level.allItems.Where(t => t.IsAlive && t.ActiveInHierarchy))
            {
                // Only a tool at its place on the tray: the first place it was seen standing, under the tray.
                if (!restAt.TryGetValue(tool, out var rest)) restAt[tool] = rest = tool.Transform.LocalPosition;
                if (Vector3.Distance(rest, tool.Transform.LocalPosition) > 0.01f || !IsUnder(tool, items)) continue;
                foreach (var (o, r) in DrawnUnder(engine, tool).Concat(Check(engine, tool)))
                {
                    var centre = r.Center;
                    if (centre.X < tray.X || centre.X > tray.XMax) continue; // a tray of another phase, off to the side
                    if (r.X < body.X || r.XMax > body.XMax || r.Y < body.Y || r.YMax > body.YMax)
                        faults.TryAdd("tray " + o.Path, ($"{o.Path} of {tool.Name} is cut by its tray's edge ({Show(r)} in {Show(body)})", r));
                    else if (Inset(r, new(0.1f, 0.1f), 0f) is var core && (core.X < field.X - 1 || core.XMax > field.XMax + 1 || core.Y < field.Y - 1 || core.YMax > field.YMax + 1))
                        faults.TryAdd("tray " + o.Path, ($"{o.Path} of {tool.Name} sits on its tray's frame ({Show(r)}, the field {Show(field)})", r));
                }
            }
        }
        return faults;
    }

    /// <summary>
    /// A panel's close X is pressed on its own: no other button shown (a done check, a tool's button, the bar's) lies over
    /// or under the middle of it.
    /// </summary>
    private static void Overlaps(GameEngine engine, Dictionary<string, (string, Rect)> faults)
    {
        var shown = engine.FindComponents<Button>()
            .Where(b => b.IsActiveAndEnabled && b.Interactable && b.GetComponent<Image>() is { IsActiveAndEnabled: true, Sprite: not null } i
                && i.Color.A > 0.05f && Alpha(b.SceneObject) > 0.05f && b.SceneObject.RectTransform != null)
            .Select(b => (b.SceneObject, Rect: Clipped(b.SceneObject, b.SceneObject.RectTransform!.ScreenRect))).ToList();
        OverTheHead(engine, shown, faults);
        foreach (var (x, xr) in shown.Where(s => s.SceneObject.Name == CloseButtonName))
        {
            var core = Inset(xr, new(0.2f, 0.2f), 0f);
            foreach (var (o, r) in shown)
                if (o != x && !IsUnder(o, x) && !IsUnder(x, o) && Inset(r, new(0.2f, 0.2f), 0f).Overlaps(core))
                    faults.TryAdd("x " + o.Path, ($"{o.Path} lies over the close X {x.Path} ({Show(r)} on {Show(xr)})", r));
        }
    }

    private const string CloseButtonName = "CloseButton";

    /// <summary>The controls that stay over the game (its way home, its next step, its progress): path parts that name them.</summary>
    private static readonly string[] Hud = ["Home", "Next", "ProgressBar"];

    /// <summary>
    /// The patient's face is the child's work: where the scene names the patient's "Head", no control that stays over
    /// the game lies over the middle of it.
    /// </summary>
    private static void OverTheHead(GameEngine engine, List<(SceneObject SceneObject, Rect Rect)> buttons, Dictionary<string, (string, Rect)> faults)
    {
        var heads = Drawn(engine).Where(d => d.Item1.Name == HeadName).ToList();
        if (heads.Count == 0) return;
        var hud = buttons.Where(b => Hud.Any(h => b.SceneObject.Name.Contains(h, StringComparison.Ordinal)))
            .Concat(Drawn(engine).Where(d => d.Item1.Path.Contains(Hud[2], StringComparison.Ordinal)).Select(d => (d.Item1, d.Item2)))
            .DistinctBy(h => h.Item1).ToList();
        foreach (var (head, hr) in heads)
        {
            var middle = Inset(hr, new(0.25f, 0.25f), 0f);
            foreach (var (o, r) in hud)
                if (Inset(r, new(0.2f, 0.2f), 0f).Overlaps(middle))
                    faults.TryAdd("head " + o.Path, ($"{o.Path} lies over the patient's face {head.Path} ({Show(r)} on {Show(hr)})", r));
        }
    }

    private const string HeadName = "Head";

    /// <summary>The tool's done check, wherever the level keeps it.</summary>
    private static IEnumerable<(SceneObject, Rect)> Check(GameEngine engine, SceneObject tool)
    {
        var mark = tool.GetComponent<TreatmentTool>()?.finishedUsingItemMarkHolder ?? tool.GetComponent<TapTool>()?.finishedUsingItemMarkHolder;
        return mark == null || IsUnder(mark, tool) ? [] : DrawnUnder(engine, mark);
    }

    private static IEnumerable<(SceneObject, Rect)> Drawn(GameEngine engine)
    {
        foreach (var r in engine.FindComponents<SpriteRenderer>())
            if (Shows(r) && ScreenRect(engine, r) is { } rect) yield return (r.SceneObject, rect);
        foreach (var i in engine.FindComponents<Image>())
            if (i.IsActiveAndEnabled && i.Sprite != null && i.Color.A > 0.05f && Alpha(i.SceneObject) > 0.05f && i.SceneObject.RectTransform is { } rt)
                yield return (i.SceneObject, Clipped(i.SceneObject, rt.ScreenRect));
    }

    private static IEnumerable<(SceneObject, Rect)> DrawnUnder(GameEngine engine, SceneObject root)
    {
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>())
            if (Shows(r) && ScreenRect(engine, r) is { } rect) yield return (r.SceneObject, rect);
    }

    private static bool Shows(SpriteRenderer r) => r.IsActiveAndEnabled && r.Sprite != null && r.Color.A > 0.05f && Math.Abs(r.Transform.LocalScale.X) > 0.01f;

    private static Rect? ScreenRect(GameEngine engine, SpriteRenderer r)
    {
        if (engine.Rendering.MainCamera is not { } cam) return null;
        var b = r.Bounds;
        var lo = cam.WorldToScreen(new Vector3(b.X, b.Y, 0));
        var hi = cam.WorldToScreen(new Vector3(b.XMax, b.YMax, 0));
        return Rect.FromMinMax(Vector2.Min(new(lo.X, lo.Y), new(hi.X, hi.Y)), Vector2.Max(new(lo.X, lo.Y), new(hi.X, hi.Y)));
    }

    /// <summary>The part of a UI rectangle its clipping views let show.</summary>
    private static Rect Clipped(SceneObject o, Rect r)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } && p.RectTransform is { } m) r = r.Intersect(m.ScreenRect);
            if (p.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } s) r = r.Intersect(s.Viewport?.ScreenRect ?? p.RectTransform!.ScreenRect);
        }
        return r;
    }

    private static float Alpha(SceneObject o)
    {
        var a = 1f;
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<CanvasGroup>() is { } g) a *= g.Alpha;
        return a;
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    private static Rect Inset(Rect r, Vector2 share, float grow) =>
        new(r.X + r.Width * share.X - grow, r.Y + r.Height * share.Y - grow, r.Width * (1 - 2 * share.X) + 2 * grow, r.Height * (1 - 2 * share.Y) + 2 * grow);

    /// <summary>The same place, give or take an idle wiggle (a sliding picture moves much further in half a second).</summary>
    private static bool Near(Rect a, Rect b) => Math.Abs(a.X - b.X) < Wiggle && Math.Abs(a.Y - b.Y) < Wiggle && Math.Abs(a.Width - b.Width) < Wiggle && Math.Abs(a.Height - b.Height) < Wiggle;

    private static string Show(Rect r) => FormattableString.Invariant($"{r.X:0},{r.Y:0} {r.Width:0}×{r.Height:0}");
}
