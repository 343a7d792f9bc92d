using System.Numerics;
using System.Reflection;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// At the start of every phase of a treatment game, played along the game's road or a level played to its end: every
/// mark shown belongs to a spot of a tool of the tray on screen (where there is no tray, of a tool on screen), or of
/// one already finished, in its treated look; and a limb's side shown again still shows, as they were, every mark it
/// showed when it was last left and that was not treated, shows nothing treated untreated again, and gains only the
/// marks of the tray now on screen.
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
        var known = KnownScreenDefects.MarksAhead.Keys.ToList();
        var left = watch.Faults.Where(f => !known.Any(k => f.Contains(k, StringComparison.Ordinal))).ToList();
        Assert.True(left.Count == 0, $"{what}:\n{string.Join("\n", left)}");
    }

    /// <summary>Follows the treatment level on screen frame by frame and looks at each phase once it has settled.</summary>
    internal sealed class MarksWatch(GameEngine engine, float frameStep)
    {
        private readonly Dictionary<SceneObject, SideView> _seen = new();
        private Dictionary<SceneObject, List<(string Picture, SceneObject Drawn)>>? _lastFrame;
        private Component? _level;
        private int _phase = -1, _settle = -1, _confirm = -1, _frame;
        private List<string>? _away;

        private string Where => $"{engine.Scenes.ActiveName} phase {_phase + 1}";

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
                if (_phase >= 0 && tray != null) foreach (var (side, pictures) in before ?? []) _seen[side] = View(tray, side, pictures);
                _phase = phase;
                _away = null;
                _settle = _frame + (int)((on is TreatmentLevel ? SettleSeconds : ToolSlideSeconds) / frameStep);
                return;
            }
            if (_frame == _confirm && _away != null)
            {
                // Still there once a tool that a tap brings (the pet's opened mouth, its pliers) has had time to come.
                Faults.AddRange(MarksOfToolsAway(engine).Select(f => $"{Where}: {f}").Intersect(_away));
                _away = null;
            }
            if (_frame != _settle || tray is { LevelDone: true } || Faults.Count > 40) return;
            if (tray == null)
            {
                _away = MarksOfToolsAway(engine).Select(f => $"{Where}: {f}").ToList();
                _confirm = _frame + (int)(ToolSlideSeconds / frameStep);
                return;
            }
            var where = Where;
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

    /// <summary>
    /// Where there is no tray, the tools on screen are the tray: marks of tools that are away (not shown, or off the
    /// screen), unless a tool on screen works on the spot too or a tool has done it (its treated look).
    /// </summary>
    internal static IEnumerable<string> MarksOfToolsAway(GameEngine engine)
    {
        var tools = engine.FindComponents<TreatmentTool>(includeInactive: true).Select(t => (Component)t)
            .Concat(engine.FindComponents<TapTool>(includeInactive: true));
        var owners = new Dictionary<SceneObject, List<(SceneObject Tool, bool Done)>>();
        foreach (var tool in tools.Select(t => t.SceneObject).Distinct().Where(t => t.IsAlive))
        {
            var spots = TargetSpots(tool).ToList();
            var done = DoneSpots(tool);
            for (var i = 0; i < spots.Count; i++)
                if (spots[i].IsAlive)
                {
                    if (!owners.TryGetValue(spots[i], out var list)) owners[spots[i]] = list = new();
                    list.Add((tool, i < done.Count && done[i]));
                }
        }
        foreach (var (spot, of) in owners)
        {
            if (of.Any(o => o.Done || OnScreen(engine, o.Tool))) continue;
            if (Shown(spot).Select(p => p.Sprite!.Name).Distinct().ToList() is { Count: > 0 } art)
                yield return $"{PathOf(spot)} ({string.Join(", ", art)}) is a spot of {string.Join(" and ", of.Select(o => o.Tool.Name))}, not on screen";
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
        var trayOf = TrayOf(level);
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

    /// <summary>A spot on a side as it is shown: whether it is treated, its tool's tray, its pictures.</summary>
    internal sealed record SpotView(bool Treated, int Tray, IReadOnlySet<string> Pictures);

    /// <summary>A side as it is shown: the pictures that draw no spot (skin, nails, arm), and each spot on it.</summary>
    internal sealed record SideView(IReadOnlySet<string> Plain, IReadOnlyDictionary<string, SpotView> Spots);

    /// <summary>A limb's side shown again: what it showed when it was last left, against what it shows now.</summary>
    private static IEnumerable<string> SidesChanged(TreatmentLevel level, Dictionary<SceneObject, SideView> seen)
    {
        if (level is not LimbLevel || level.LevelDone) yield break;
        foreach (var side in Sides(level).Where(s => s.ActiveInHierarchy))
            if (seen.GetValueOrDefault(side) is { } before)
                foreach (var fault in SideChanges(side.Name, before, View(level, side, Pictures(side)), level.currentPhase))
                    yield return fault;
    }

    /// <summary>
    /// A side shown again at <paramref name="phase"/>: every mark it showed untreated is still there as it was (unless
    /// its tray is put away, one later than the tray now), nothing treated shows otherwise than it did, a mark not shown
    /// before comes only with its tray, and what draws no spot stays as it was.
    /// </summary>
    internal static IEnumerable<string> SideChanges(string side, SideView before, SideView now, int phase)
    {
        static string Shown(IReadOnlySet<string> p) => p.Count > 0 ? string.Join(", ", p.Order(StringComparer.Ordinal)) : "nothing";
        var gone = before.Plain.Except(now.Plain).ToList();
        var come = now.Plain.Except(before.Plain).ToList();
        if (gone.Count > 0) yield return $"{side} shown again without {string.Join(", ", gone)}";
        if (come.Count > 0) yield return $"{side} shown again with {string.Join(", ", come)} it did not show before";
        foreach (var spot in before.Spots.Keys.Union(now.Spots.Keys).Order(StringComparer.Ordinal))
        {
            var was = before.Spots.GetValueOrDefault(spot);
            var isNow = now.Spots.GetValueOrDefault(spot) ?? was! with { Pictures = new HashSet<string>() };
            var wasShown = was?.Pictures ?? new HashSet<string>();
            if (wasShown.SetEquals(isNow.Pictures)) continue;
            if (was is { Treated: true })
                yield return $"{side} shown again with {spot}, treated, as {Shown(isNow.Pictures)} (was {Shown(wasShown)})";
            // Treated since (in the moment the phase settles): its tool took it.
            else if (isNow.Treated) continue;
            // A mark comes with its tray; one of a later tray is a stray mark, which the tray check names.
            else if (wasShown.Count == 0)
            {
                if (isNow.Tray < phase) yield return $"{side} shown again with {Shown(isNow.Pictures)} of tray {isNow.Tray + 1}, which it did not show before";
            }
            // An untreated mark goes only with its tool, or with its tray put away (back to an earlier one).
            else if (isNow.Pictures.Count > 0 || isNow.Tray <= phase)
                yield return $"{side} shown again with {spot}, not treated, as {Shown(isNow.Pictures)} (was {Shown(wasShown)})";
        }
    }

    /// <summary>A side's pictures sorted out: each under the nearest spot among it and its parents, or plain.</summary>
    private static SideView View(TreatmentLevel level, SceneObject side, List<(string Picture, SceneObject Drawn)> pictures)
    {
        var states = SpotStates(level).Where(s => IsUnder(s.Key, side)).ToDictionary();
        var shown = states.Keys.ToDictionary(s => s, _ => new HashSet<string>());
        var plain = new HashSet<string>();
        foreach (var (picture, drawn) in pictures)
        {
            var at = drawn;
            while (at != null && at != side && !states.ContainsKey(at)) at = at.Parent;
            if (at != null && shown.TryGetValue(at, out var set)) set.Add(picture);
            else plain.Add(picture);
        }
        // A spot is named by its path under the side, which no two share.
        return new SideView(plain, states.ToDictionary(s => s.Key.Path[(side.Path.Length + 1)..], s => new SpotView(s.Value.Treated, s.Value.Tray, shown[s.Key])));
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var at = o; at != null; at = at.Parent) if (at == root) return true;
        return false;
    }

    /// <summary>Each spot of a tool of the level's trays: treated when every tool on it has done it; its tray, the first whose tool still has it to do.</summary>
    private static Dictionary<SceneObject, (bool Treated, int Tray)> SpotStates(TreatmentLevel level)
    {
        var states = new Dictionary<SceneObject, (bool Treated, int Tray)>();
        foreach (var (tool, tray) in TrayOf(level))
        {
            var spots = TargetSpots(tool).ToList();
            var done = DoneSpots(tool);
            for (var i = 0; i < spots.Count; i++)
            {
                if (!spots[i].IsAlive) continue;
                var treated = i < done.Count && done[i];
                if (!states.TryGetValue(spots[i], out var s)) states[spots[i]] = (treated, tray);
                else if (s.Treated != treated) states[spots[i]] = (false, treated ? s.Tray : tray);
                else states[spots[i]] = (treated, Math.Min(s.Tray, tray));
            }
        }
        return states;
    }

    /// <summary>The tray of each tool the level plays.</summary>
    private static Dictionary<SceneObject, int> TrayOf(TreatmentLevel level)
    {
        var trayOf = new Dictionary<SceneObject, int>();
        var start = 0;
        for (var p = 0; p < level.phaseQuests.Count; p++)
        {
            foreach (var i in level.thisCharacterItemsIndices.Skip(start).Take(level.phaseQuests[p]))
                if (i < level.allItems.Length && level.allItems[i].IsAlive) trayOf.TryAdd(level.allItems[i], p);
            start += level.phaseQuests[p];
        }
        return trayOf;
    }

    private static List<bool> DoneSpots(SceneObject tool) =>
        tool.GetComponent<TreatmentTool>()?.itemsDone ?? tool.GetComponent<TapTool>()?.itemsDone ?? [];

    /// <summary>The views of the patient a phase shows: a limb's front and back, else the one view under the level's marks.</summary>
    private static IEnumerable<SceneObject> Sides(TreatmentLevel level) =>
        level is LimbLevel { frontHand: { } f, backHand: { } b } ? [f, b] : level.injuriesHolder is { } i ? [i] : [];

    /// <summary>A tool with every spot treated: what its spots show are treated looks (a tray visited and left).</summary>
    private static bool IsFinished(SceneObject tool) =>
        tool.GetComponent<TreatmentTool>()?.CheckIfAllItemsAreFinished() ?? tool.GetComponent<TapTool>()?.CheckIfAllItemsAreFinished() ?? false;

    /// <summary>Every picture shown under a view, by path and picture.</summary>
    private static List<(string Picture, SceneObject Drawn)> Pictures(SceneObject side) =>
        Shown(side).Select(p => (((Component)p).SceneObject, p.Sprite!.Name)).Select(x => ($"{PathOf(x.SceneObject)}={x.Name}", x.SceneObject)).Distinct().ToList();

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
