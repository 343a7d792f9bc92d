using System.Numerics;
using System.Reflection;
using System.Text;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// No dead button: every button and pressable tool a screen shows at its start (and after its first step) has a receiver, and a tap on it
/// changes something the child can tell (a scene, a pop-up, a state, a picture, a setting). Each tap is made in a
/// fresh world and compared with the same world left untouched for as long, so the screen's own idle motion is
/// no change.
/// </summary>
internal static class NoDeadButton
{
    private const float Settle = 1.5f;

    /// <summary>
    /// The first obvious step of screens whose start shows only one way on (the hub's tutorial hand, a level's
    /// closed mouth): they are checked at the start and again after it.
    /// </summary>
    private static readonly Dictionary<string, Action<ScreenWorld>> Openings = new()
    {
        [ScreenWorld.Hub] = w =>
        {
            while (w.Engine.Find("Tutorial") != null) { w.Play.Tap("Tutorial"); w.Play.Advance(0.5f); }
            GameTile.CloseAd(w.Play);
        },
        ["Dentist_Level"] = w => Dentist.DentistLevelWorld.OpenMouth(w.Play, global::Dentist.LevelManager.levelManager!),
        ["Animal_MouthMinigame"] = w => { w.Play.Tap("Canvas/MainPanel/OpenMouthButton"); w.Play.Advance(1.6f); },
    };

    /// <summary>Buttons that show what they would show already: (scene, path) → why that is no dead button.</summary>
    private static readonly Dictionary<(string Scene, string Path), string> AlreadyShowing = new()
    {
        [("Common_Toolbox", "Canvas/Tab0")] = "the chosen tab: a tap lists the tools already listed",
        [("Dressup_DressUp", "Canvas/MainMenu/AnimationHolder/Tabs/Tab2")] = "the open tab: a tap slides in the items already shown",
        [("Dressup_BoySelection", "Canvas/PrinceButton1")] = "the prince shown: a tap shows him again",
    };

    /// <summary>Each screen of a test project, and again opened where it has a first step.</summary>
    public static IEnumerable<object[]> ScreensAndOpenings(string project) =>
        ScreenWorld.Screens(project).SelectMany(r => Openings.ContainsKey((string)r[0])
            ? new[] { new object[] { r[0], false }, new object[] { r[0], true } }
            : new[] { new object[] { r[0], false } });

    public static void EveryButtonAndToolShownHasAReceiverAndATapChangesSomething(string scene, bool opened)
    {
        var world = Fresh(scene, opened);
        var shown = Shown(world.Engine);
        var deaf = shown.Where(p => !HasReceiver(p.Object)).Select(p => p.Object.Path).ToList();
        Assert.True(deaf.Count == 0, $"pressable without a receiver on {scene}: {string.Join("; ", deaf)}");

        var idle = AfterTouch(scene, opened, null, drag: false);
        Assert.True(idle == AfterTouch(scene, opened, null, drag: false), $"{scene} does not play the same twice, so a tap's change cannot be told");
        var dead = new List<string>();
        for (var i = 0; i < shown.Count; i++)
        {
            var key = (scene, shown[i].Object.Path);
            if (KnownScreenDefects.DeadButtons.ContainsKey(key) || AlreadyShowing.ContainsKey(key)) continue;
            if (AfterTouch(scene, opened, i, drag: false, shown[i].Object.Path) != idle) continue;
            // A tool that is dragged, not tapped, is alive when it follows the finger.
            if (shown[i].Object.RectTransform == null && AfterTouch(scene, opened, i, drag: true, shown[i].Object.Path) == Followed) continue;
            dead.Add(shown[i].Object.Path);
        }
        Assert.True(dead.Count == 0, $"a tap changes nothing on {scene}{(opened ? " (opened)" : "")}: {string.Join("; ", dead)}");
    }

    private const string Followed = "followed the finger";

    private static ScreenWorld Fresh(string scene, bool opened)
    {
        var world = new ScreenWorld(scene);
        if (opened) Openings[scene](world);
        return world;
    }

    /// <summary>
    /// The fingerprint of a fresh world of the scene after a tap on its <paramref name="index"/>th pressable (none
    /// for null) and a short wait; for a drag, whether the thing followed a finger that pressed it and moved.
    /// </summary>
    private static string AfterTouch(string scene, bool opened, int? index, bool drag, string? path = null)
    {
        var world = Fresh(scene, opened);
        if (index is not { } i)
        {
            // The finger goes nowhere, for as many frames as a tap takes.
            for (var f = 0; f < 3; f++) world.Play.Frame();
        }
        else
        {
            var target = Shown(world.Engine)[i];
            Assert.True(target.Object.Path == path, $"{scene} shows {target.Object.Path} where it showed {path}");
            if (!drag) world.Play.TapAt(target.Point);
            else
            {
                var host = world.Host;
                host.PointerPosition = target.Point;
                world.Play.Frame();
                host.PointerHeld = true;
                world.Play.Frame();
                for (var f = 1; f <= 10; f++) { host.PointerPosition = target.Point + new Vector2(0, -8f * f); world.Play.Frame(); }
                var moved = Vector2.Distance(world.Engine.ScreenPointOf(target.Object) ?? target.Point, target.Point) > 40f;
                host.PointerHeld = false;
                world.Play.Frame();
                if (moved) return Followed;
            }
        }
        world.Play.Advance(Settle);
        return Fingerprint(world);
    }

    internal readonly record struct Pressable(SceneObject Object, Vector2 Point);

    /// <summary>
    /// The switched-on, interactable buttons and the press colliders a finger reaches on screen, in hierarchy order.
    /// </summary>
    internal static List<Pressable> Shown(GameEngine engine)
    {
        engine.Ui.Refresh();
        var screen = new Rect(0, 0, engine.Screen.Width, engine.Screen.Height);
        var list = new List<Pressable>();
        var cam = engine.Rendering.MainCamera;
        foreach (var scene in engine.Scenes.LiveScenes())
            foreach (var o in scene.AllObjects())
            {
                if (!o.ActiveInHierarchy) continue;
                if (o.RectTransform is { } rt)
                {
                    if (o.GetComponent<Button>() is not { IsActiveAndEnabled: true } b || !b.IsInteractable()) continue;
                    var point = engine.Ui.ScreenCenter(rt);
                    if (!screen.Contains(point) || engine.Ui.Raycast(point) is not { } hit || !Related(hit, o)) continue;
                    list.Add(new Pressable(o, point));
                }
                else if (cam != null && o.GetComponents<Collider2D>().FirstOrDefault(c => c.IsActiveAndEnabled) is { } c)
                {
                    if (!HandlesPress(o)) continue; // a zone tools are brought to, not something to press
                    var centre = c.Bounds.Center;
                    var p = cam.WorldToScreen(new Vector3(centre.X, centre.Y, 0));
                    var point = new Vector2(p.X, p.Y);
                    if (!screen.Contains(point)) continue;
                    if (engine.Ui.Raycast(point) is { } ui && !SeeThrough(ui)) continue;
                    if (engine.Physics.PressTargetAt(point) is not { } pressed || !Related(pressed, o)) continue;
                    list.Add(new Pressable(o, point));
                }
            }
        return list;
    }

    /// <summary>A button with a listener or a handler of its own (a subclass, a click or press receiver beside it).</summary>
    private static bool HasReceiver(SceneObject o)
    {
        if (o.GetComponent<Button>() is not { } b) return HandlesPress(o);
        return b.OnClick.Count > 0 || b.GetType() != typeof(Button)
            || o.Components.Any(c => c != b && c is IPointerClickReceiver or IPointerDownReceiver or IPointerUpReceiver);
    }

    private static readonly string[] PressSteps = ["OnPress", "OnRelease", "OnPressDrag", "OnPressDragBegin", "OnPressDragMoved", "OnPressDragEnd"];

    /// <summary>Whether a component of the object overrides one of the engine's press steps.</summary>
    private static bool HandlesPress(SceneObject o) =>
        o.Components.Any(c => PressSteps.Any(s =>
            c.GetType().GetMethod(s, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component)));

    /// <summary>
    /// What a child can tell of the world: the scene, the objects switched on, every picture, text and animator
    /// state and parameter, where each thing is on screen (to the pixel), the settings kept, the links opened and
    /// whether the app quits.
    /// </summary>
    private static string Fingerprint(ScreenWorld world)
    {
        var e = world.Engine;
        var sb = new StringBuilder(e.Scenes.ActiveName).Append('\n');
        foreach (var scene in e.Scenes.LiveScenes())
            foreach (var o in scene.AllObjects())
            {
                if (!o.ActiveInHierarchy) continue;
                var at = e.ScreenPointOf(o) ?? Vector2.Zero;
                sb.Append(o.Path).Append(' ').Append(MathF.Round(at.X)).Append(',').Append(MathF.Round(at.Y));
                foreach (var c in o.Components)
                {
                    if (!c.IsActiveAndEnabled) continue;
                    switch (c)
                    {
                        case SpriteRenderer r: sb.Append(" s:").Append(r.Sprite?.Path).Append(r.Sprite?.Name); break;
                        case Image i: sb.Append(" i:").Append(i.Sprite?.Path).Append(i.Sprite?.Name); break;
                        case Text t: sb.Append(" t:").Append(t.Content); break;
                        case ParticleSystem p when p.IsPlaying: sb.Append(" p:playing"); break;
                        case Animator a when a.Controller is { } ctl:
                            for (var l = 0; l < a.LayerCount; l++) sb.Append(" a:").Append(a.GetCurrentState(l).Name);
                            foreach (var p in ctl.Parameters)
                                sb.Append(' ').Append(p.Name).Append('=').Append(p.Type switch
                                {
                                    AnimatorParameterType.Bool or AnimatorParameterType.Trigger => a.GetBool(p.Name) ? "1" : "0",
                                    AnimatorParameterType.Int => a.GetInteger(p.Name).ToString(System.Globalization.CultureInfo.InvariantCulture),
                                    _ => a.GetFloat(p.Name).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture),
                                });
                            break;
                    }
                }
                sb.Append('\n');
            }
        e.Prefs.Save();
        sb.Append(File.Exists(e.Prefs.FilePath) ? File.ReadAllText(e.Prefs.FilePath) : "").Append('\n');
        sb.Append(string.Join(",", world.Host.OpenedUrls)).Append(world.Host.QuitRequested);
        return sb.ToString();
    }

    private static bool Related(SceneObject a, SceneObject b) => IsWithin(a, b) || IsWithin(b, a);

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var x = o; x != null; x = x.Parent) if (x == ancestor) return true;
        return false;
    }

    private static bool SeeThrough(SceneObject o) =>
        !o.Components.Any(c => c is Graphic { IsActiveAndEnabled: true } g && g.Color.A > 0.01f);
}
