using System.Numerics;
using System.Reflection;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// At the start of every phase of a treatment game, played along the game's road or a level played to its end: every
/// mark shown belongs to a spot of a tool of the tray on screen (where there is no tray, of a tool on screen), or of
/// one already finished, in its treated look; and a limb's side shown again shows the same pictures it showed when it
/// was last left.
/// </summary>
internal static class TrayMarks
{
    /// <summary>How long a phase's start is let settle (its tray slid in, its hand turned) before it is looked at.</summary>
    private const float SettleSeconds = 1.0f;

    /// <summary>Where the tools slide in one a phase, the time the phase's tool takes to come.</summary>
    private const float ToolSlideSeconds = 2.0f;

    public static void MarksShownAtEachPhaseStartBelongToTheTrayOnScreen(string road)
    {
        var script = RoadRun.Load(road);
        var (engine, start) = RoadRun.Start(script);
        var watch = new MarksWatch(engine, start.FrameStep);
        script.Run(new Tendwell.Engine.Headless.PlayDriver(engine, start.Host) { AllowCovered = start.AllowCovered, AfterFrame = watch.Frame });
        AssertNone(road, watch);
    }

    /// <summary>The same, for one patient of a treatment level played to its end the way a child plays it.</summary>
    public static void MarksShownAtEachPhaseStartBelongToTheTrayOnScreen(string scene, int patient)
    {
        if (KnownScreenDefects.UnplayedPatients.ContainsKey((scene, patient))) return;
        var (engine, play) = EveryPatient.Start(scene, patient);
        var watch = new MarksWatch(engine, 1f / 60f);
        engine.Scenes.Active!.AddRoot("MarksWatch").AddComponent<MarksWatch.OnEachFrame>(c => c.Watch = watch);
        play();
        AssertNone($"{scene} patient {patient + 1}", watch);
    }

    private static void AssertNone(string what, MarksWatch watch)
    {
        var known = KnownScreenDefects.MarksAhead.Keys.Concat(KnownScreenDefects.PetMarksAhead.Keys).ToList();
        var left = watch.Faults.Where(f => !known.Any(k => f.Contains(k, StringComparison.Ordinal))).ToList();
        Assert.True(left.Count == 0, $"{what}:\n{string.Join("\n", left)}");
    }

    /// <summary>Follows the treatment level on screen frame by frame and looks at each phase once it has settled.</summary>
    internal sealed class MarksWatch(GameEngine engine, float frameStep)
    {
        private readonly Dictionary<SceneObject, HashSet<string>> _seen = new();
        private Dictionary<SceneObject, HashSet<string>>? _lastFrame;
        private Component? _level;
        private int _phase = -1, _settle = -1, _frame;

        public List<string> Faults { get; } = new();

        /// <summary>Runs the watch from inside the scene, for a play that drives its own frames.</summary>
        public sealed class OnEachFrame : Component
        {
            public MarksWatch? Watch;

            protected override void OnLateFrame() => Watch?.Frame();
        }

        public void Frame()
        {
            _frame++;
            var (on, phase) = GameOnScreen(engine);
            if (on == null)
            {
                if (_level != null) { _level = null; _phase = -1; _seen.Clear(); }
                return;
            }
            if (on != _level) { _level = on; _phase = -1; _seen.Clear(); _lastFrame = null; }
            var tray = on as TreatmentLevel;
            var before = _lastFrame;
            _lastFrame = tray == null ? null : Sides(tray).Where(s => s.ActiveInHierarchy).ToDictionary(s => s, Pictures);
            if (phase != _phase)
            {
                // The phase's end is the frame before the change: the next tray's marks come in with the press.
                if (_phase >= 0) foreach (var (side, pictures) in before ?? []) _seen[side] = pictures;
                _phase = phase;
                _settle = _frame + (int)((on is TreatmentLevel ? SettleSeconds : ToolSlideSeconds) / frameStep);
                return;
            }
            if (_frame != _settle || tray is { LevelDone: true } || Faults.Count > 40) return;
            var where = $"{engine.Scenes.ActiveName} phase {_phase + 1}";
            if (tray == null) { Faults.AddRange(MarksOfToolsAway(engine).Select(f => $"{where}: {f}")); return; }
            Faults.AddRange(StrayMarks(tray).Select(f => $"{where}: {f}"));
            Faults.AddRange(SidesChanged(tray, _seen).Select(f => $"{where}: {f}"));
        }
    }

    /// <summary>The game on screen that goes by phases, and its phase: a tray level's, a mini-game's, a clinic's tool in turn.</summary>
    private static (Component? Game, int Phase) GameOnScreen(GameEngine engine)
    {
        if (TreatmentLevel.OnScreen(engine) is { IsAlive: true } t)
            return t.LevelFailed || t.numberOfPhases == 0 || t.injuriesHolder is not { ActiveInHierarchy: true } ? (null, -1) : (t, t.currentPhase);
        if (engine.FindComponent<Tendwell.Game.MiniGames.PhasedMiniGame>() is { IsAlive: true, IsActiveAndEnabled: true } m) return (m, m.PhaseIndex);
        if (engine.FindComponent<global::Cat.LevelManager>() is { IsAlive: true, IsActiveAndEnabled: true } c) return (c, c.currentMissionItemIndex);
        return (null, -1);
    }

    /// <summary>Where there is no tray, the tools on screen are the tray: marks of a tool that is away (not shown, or off the screen) and not done.</summary>
    internal static IEnumerable<string> MarksOfToolsAway(GameEngine engine)
    {
        var tools = engine.FindComponents<TreatmentTool>(includeInactive: true).Select(t => (Component)t)
            .Concat(engine.FindComponents<TapTool>(includeInactive: true));
        foreach (var tool in tools.Select(t => t.SceneObject).Distinct())
        {
            if (!tool.IsAlive || IsFinished(tool) || OnScreen(engine, tool)) continue;
            foreach (var spot in TargetSpots(tool).Where(s => s.IsAlive))
                if (Shown(spot).Select(p => p.Sprite!.Name).Distinct().ToList() is { Count: > 0 } art)
                    yield return $"{PathOf(spot)} ({string.Join(", ", art)}) is a spot of {tool.Name}, a tool not on screen";
        }
    }

    private static bool OnScreen(GameEngine engine, SceneObject tool)
    {
        if (!tool.ActiveInHierarchy) return false;
        Vector2 at;
        if (tool.RectTransform is { } rt) at = rt.ScreenCenter;
        else if (engine.Rendering.MainCamera is { } cam) { var p = cam.WorldToScreen(tool.Transform.Position); at = new(p.X, p.Y); }
        else return true;
        return at.X >= 0 && at.X <= engine.Screen.Width && at.Y >= 0 && at.Y <= engine.Screen.Height;
    }

    /// <summary>Marks shown that no tool of the tray on screen works on.</summary>
    internal static IEnumerable<string> StrayMarks(TreatmentLevel level)
    {
        var trayOf = new Dictionary<SceneObject, int>();
        var start = 0;
        for (var p = 0; p < level.phaseQuests.Count; p++)
        {
            foreach (var i in level.thisCharacterItemsIndices.Skip(start).Take(level.phaseQuests[p]))
                if (i < level.allItems.Length && level.allItems[i].IsAlive) trayOf.TryAdd(level.allItems[i], p);
            start += level.phaseQuests[p];
        }
        var owners = new Dictionary<SceneObject, SceneObject>();
        foreach (var tool in level.allItems.Where(t => t.IsAlive))
            foreach (var spot in TargetSpots(tool))
                if (spot.IsAlive) owners.TryAdd(spot, tool);
        foreach (var (spot, tool) in owners)
        {
            var shown = Shown(spot).ToList();
            if (shown.Count == 0) continue;
            var art = string.Join(", ", shown.Select(p => p.Sprite!.Name).Distinct());
            if (!trayOf.TryGetValue(tool, out var tray)) yield return $"{PathOf(spot)} ({art}) is a spot of {tool.Name}, a tool this level leaves out";
            else if (tray > level.currentPhase && !IsFinished(tool))
                yield return $"{PathOf(spot)} ({art}) is a spot of {tool.Name} of tray {tray + 1}, not of the tray on screen";
        }
    }

    /// <summary>A limb's side shown again shows what it showed: nothing comes or goes on it between phases.</summary>
    private static IEnumerable<string> SidesChanged(TreatmentLevel level, Dictionary<SceneObject, HashSet<string>> seen)
    {
        if (level is not LimbLevel) yield break;
        foreach (var side in Sides(level).Where(s => s.ActiveInHierarchy))
        {
            var now = Pictures(side);
            if (seen.GetValueOrDefault(side) is { } before && !level.LevelDone)
            {
                var gone = before.Except(now).ToList();
                var come = now.Except(before).ToList();
                if (gone.Count > 0) yield return $"{side.Name} shown again without {string.Join(", ", gone)}";
                if (come.Count > 0) yield return $"{side.Name} shown again with {string.Join(", ", come)} it did not show before";
            }
        }
    }

    /// <summary>The views of the patient a phase shows: a limb's front and back, else the one view under the level's marks.</summary>
    private static IEnumerable<SceneObject> Sides(TreatmentLevel level) =>
        level is LimbLevel { frontHand: { } f, backHand: { } b } ? [f, b] : level.injuriesHolder is { } i ? [i] : [];

    /// <summary>A tool with every spot treated: what its spots show are treated looks (a tray visited and left).</summary>
    private static bool IsFinished(SceneObject tool) =>
        tool.GetComponent<TreatmentTool>()?.CheckIfAllItemsAreFinished() ?? tool.GetComponent<TapTool>()?.CheckIfAllItemsAreFinished() ?? false;

    /// <summary>Every picture shown under a view, by path and picture.</summary>
    private static HashSet<string> Pictures(SceneObject side) => Shown(side).Select(p => $"{PathOf(((Component)p).SceneObject)}={p.Sprite!.Name}").ToHashSet();

    internal static IEnumerable<IPaintable> Shown(SceneObject root)
    {
        if (!root.ActiveInHierarchy) yield break;
        foreach (var c in root.Components)
            if (c is IPaintable { Sprite: not null } p && c.Enabled && p.Color.A > 0.05f && Math.Abs(root.Transform.LocalScale.X) > 0.01f) yield return p;
        foreach (var child in root.Children)
            foreach (var p in Shown(child)) yield return p;
    }

    /// <summary>The spots a tool works on: the drawn target list every tool kind of the tray games keeps.</summary>
    internal static IEnumerable<SceneObject> TargetSpots(SceneObject tool) =>
        tool.Components.SelectMany(c => c.GetType().GetField("targetItems", BindingFlags.Public | BindingFlags.Instance)?.GetValue(c) as IEnumerable<SceneObject> ?? []);

    private static string PathOf(SceneObject o) => o.Parent?.Parent is { } gp ? $"{gp.Name}/{o.Parent.Name}/{o.Name}" : o.Parent is { } p ? $"{p.Name}/{o.Name}" : o.Name;
}
