using System.Reflection;
using Tendwell.Engine;

namespace Tendwell.Game.Tests;

/// <summary>
/// What a child must see in a tray game's level, for every game that has spots on its patient: each mark shown
/// belongs to a spot of a tool of the level, none is left untreated when the level ends, and the patient is the
/// one chosen. A game says which of its pictures are untreated marks.
/// </summary>
public static class LevelEndChecks
{
    /// <summary>Untreated mark pictures shown under the spots' holder (its own on/off state aside: the level hides it as it ends).</summary>
    public static List<SceneObject> ShownMarks(SceneObject spotsHolder, Func<string, bool> isMarkArt)
    {
        var found = new List<SceneObject>();
        foreach (var child in spotsHolder.Children) Collect(child, isMarkArt, found);
        return found;
    }

    /// <summary>At the level's end no untreated mark is left.</summary>
    public static void AssertNoUntreatedMarks(SceneObject spotsHolder, Func<string, bool> isMarkArt, string level)
    {
        var left = ShownMarks(spotsHolder, isMarkArt);
        Assert.True(left.Count == 0, $"{level}: marks left untreated at the end: {Describe(left)}");
    }

    /// <summary>Every untreated mark shown sits on a spot one of the given tools works on (its drawn "targetItems").</summary>
    public static void AssertMarksBelongToTools(SceneObject spotsHolder, IEnumerable<SceneObject> tools, Func<string, bool> isMarkArt, string level)
    {
        var spots = tools.Where(t => t.IsAlive).SelectMany(TargetSpots).ToHashSet();
        var strays = ShownMarks(spotsHolder, isMarkArt).Where(m => !OnSpot(m, spotsHolder, spots)).ToList();
        Assert.True(strays.Count == 0, $"{level}: marks no tool works on: {Describe(strays)}");
    }

    /// <summary>The patient on screen is drawn with the chosen patient's picture, and no other patient is there.</summary>
    public static void AssertPatientIs(SceneObject characterHolder, string expectedArt, Func<string, bool> isPatientArt)
    {
        var shown = characterHolder.GetComponentsInChildren<SpriteRenderer>()
            .Select(r => r.Sprite?.Path ?? "").Where(isPatientArt).Distinct().ToList();
        Assert.Equal([expectedArt], shown);
    }

    /// <summary>The spots a tool works on: the drawn target list every tool kind of the tray games keeps.</summary>
    private static IEnumerable<SceneObject> TargetSpots(SceneObject tool) =>
        tool.Components.SelectMany(c => c.GetType().GetField("targetItems", BindingFlags.Public | BindingFlags.Instance)?.GetValue(c) as IEnumerable<SceneObject> ?? []);

    private static bool OnSpot(SceneObject mark, SceneObject spotsHolder, HashSet<SceneObject> spots)
    {
        for (var o = mark; o != null && o != spotsHolder; o = o.Parent)
            if (spots.Contains(o)) return true;
        return false;
    }

    private static string Describe(IEnumerable<SceneObject> marks) => string.Join(", ", marks.Select(m => m.Parent?.Name + "/" + m.Name));

    private static void Collect(SceneObject o, Func<string, bool> isMarkArt, List<SceneObject> found)
    {
        if (!o.IsAlive || !o.ActiveSelf) return;
        foreach (var c in o.Components)
            if (c is IPaintable { Sprite.Path: { } art } p && c.Enabled && p.Color.A > 0.05f && isMarkArt(art)) { found.Add(o); break; }
        foreach (var child in o.Children) Collect(child, isMarkArt, found);
    }
}
