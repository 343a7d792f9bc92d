using System.Reflection;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// At the start of every phase of a treatment level, played along the game's road: every mark shown belongs to a
/// spot of a tool of the tray on screen (or of one already finished, in its treated look), and a limb's side shown
/// again shows the same pictures it showed when it was last left.
/// </summary>
internal static class TrayMarks
{
    /// <summary>How long a phase's start is let settle (its tray slid in, its hand turned) before it is looked at.</summary>
    private const float SettleSeconds = 1.0f;

    public static void MarksShownAtEachPhaseStartBelongToTheTrayOnScreen(string road)
    {
        var script = RoadRun.Load(road);
        var (engine, start) = RoadRun.Start(script);
        var faults = new List<string>();
        TreatmentLevel? level = null;
        var phase = -1;
        var settle = -1;
        var seen = new Dictionary<SceneObject, HashSet<string>>();
        Dictionary<SceneObject, HashSet<string>>? lastFrame = null;
        var frame = 0;
        var play = new Tendwell.Engine.Headless.PlayDriver(engine, start.Host)
        {
            AllowCovered = start.AllowCovered,
            AfterFrame = () =>
            {
                frame++;
                var on = TreatmentLevel.OnScreen(engine);
                if (on is not { IsAlive: true } || on.LevelFailed || on.numberOfPhases == 0 || on.injuriesHolder is not { ActiveInHierarchy: true })
                {
                    if (on != level) { level = null; phase = -1; seen.Clear(); }
                    return;
                }
                if (on != level) { level = on; phase = -1; seen.Clear(); lastFrame = null; }
                var shownNow = Sides(on).Where(s => s.ActiveInHierarchy).ToDictionary(s => s, Pictures);
                var before = lastFrame;
                lastFrame = shownNow;
                if (on.currentPhase != phase)
                {
                    // The phase's end is the frame before the change: the next tray's marks come in with the press.
                    if (phase >= 0) foreach (var (side, pictures) in before ?? []) seen[side] = pictures;
                    phase = on.currentPhase;
                    settle = frame + (int)(SettleSeconds / start.FrameStep);
                    return;
                }
                if (frame != settle || on.LevelDone) return;
                var where = $"{engine.Scenes.ActiveName} phase {phase + 1}";
                faults.AddRange(StrayMarks(on).Select(f => $"{where}: {f}"));
                faults.AddRange(SidesChanged(on, seen).Select(f => $"{where}: {f}"));
                if (faults.Count > 40) throw new Xunit.Sdk.XunitException(string.Join("\n", faults));
            },
        };
        script.Run(play);
        var known = faults.Where(f => !KnownScreenDefects.MarksAhead.Keys.Any(k => f.Contains(k, StringComparison.Ordinal))).ToList();
        Assert.True(known.Count == 0, $"{road}:\n{string.Join("\n", known)}");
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
