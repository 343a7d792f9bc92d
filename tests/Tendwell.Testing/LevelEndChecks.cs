using System.Reflection;
using Tendwell.Engine;

namespace Tendwell.Game.Tests;

/// <summary>
/// What a child must see in a tray game's level, in any game: every mark shown belongs to a spot of a tool in the
/// level; when the level ends each is finished and in its treated look; the patient is the one on the chosen card.
/// A game either lists its spots with their state, or says which of its pictures are untreated marks.
/// </summary>
public static class LevelEndChecks
{
    /// <summary>A spot of one of the level's tools, and whether that tool has finished it.</summary>
    public sealed record LevelSpot(SceneObject Spot, string Tool, bool Done);

    /// <summary>
    /// Fails on a shown picture under <paramref name="spotsHolder"/> that belongs to no spot of the level, on an
    /// unfinished spot, and on a finished spot that still shows a picture other than a treated look.
    /// </summary>
    public static void AssertNoUntreatedMark(SceneObject spotsHolder, IReadOnlyCollection<LevelSpot> levelSpots, Func<Sprite, bool> isTreatedLook, string context)
    {
        var bySpot = levelSpots.ToDictionary(s => s.Spot);
        var faults = new List<string>();
        foreach (var picture in Shown(spotsHolder))
        {
            var owner = OwnerOf(picture.SceneObject, spotsHolder, bySpot);
            if (owner == null) faults.Add($"{Path(picture.SceneObject, spotsHolder)} ({picture.Sprite!.Name}) belongs to no spot of a tool in the level");
            else if (!owner.Done) faults.Add($"{Path(picture.SceneObject, spotsHolder)} ({picture.Sprite!.Name}) of {owner.Tool} is not treated");
            else if (!isTreatedLook(picture.Sprite!)) faults.Add($"{Path(picture.SceneObject, spotsHolder)} of {owner.Tool} still shows {picture.Sprite!.Name}");
        }
        Assert.True(faults.Count == 0, $"{context}: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// The patient on screen is drawn with the chosen card's picture, and shows nothing else but what the level put
    /// on the patient (<paramref name="dressedWith"/>): no mark is left on the patient.
    /// </summary>
    public static void AssertPatientIsTheChosen(SceneObject characterHolder, string cardArt, IReadOnlyCollection<string> dressedWith, string context)
    {
        var shown = Shown(characterHolder).Select(r => r.Sprite!.Path ?? r.Sprite.Name).ToList();
        Assert.True(shown.Contains(cardArt), $"{context}: the patient shows {string.Join(", ", shown)}, not {cardArt}");
        var others = shown.Where(p => p != cardArt && !dressedWith.Contains(p)).ToList();
        Assert.True(others.Count == 0, $"{context}: the patient also shows {string.Join(", ", others)}");
    }

    private static IEnumerable<SpriteRenderer> Shown(SceneObject root) =>
        Descendants(root).Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<SpriteRenderer>())
            .OfType<SpriteRenderer>()
            .Where(r => r.Enabled && r.Sprite != null && r.Color.A > 0.02f && r.Transform.LocalScale.X > 0.01f);

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }

    private static LevelSpot? OwnerOf(SceneObject o, SceneObject root, Dictionary<SceneObject, LevelSpot> bySpot)
    {
        for (var at = o; at != null && at != root; at = at.Parent)
            if (bySpot.TryGetValue(at, out var spot)) return spot;
        return null;
    }

    private static string Path(SceneObject o, SceneObject root) => o.Parent == null || o.Parent == root ? o.Name : Path(o.Parent, root) + "/" + o.Name;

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

    /// <summary>
    /// Every untreated mark shown sits on a spot one of the tools of the tray on screen works on (its drawn
    /// "targetItems"): a mark of a later tray's tool would be one the child cannot treat yet.
    /// </summary>
    public static void AssertMarksBelongToTools(SceneObject spotsHolder, IEnumerable<SceneObject> trayOnScreen, Func<string, bool> isMarkArt, string level)
    {
        var spots = trayOnScreen.Where(t => t.IsAlive).SelectMany(TargetSpots).ToHashSet();
        var strays = ShownMarks(spotsHolder, isMarkArt).Where(m => !OnSpot(m, spotsHolder, spots)).ToList();
        Assert.True(strays.Count == 0, $"{level}: marks no tool of the tray on screen works on: {Describe(strays)}");
    }

    /// <summary>No two shown marks of one picture sit on one place (closer than <paramref name="apart"/> in the holder's units): each stain is one tool's.</summary>
    public static void AssertSamePictureMarksApart(SceneObject spotsHolder, Func<string, bool> isMarkArt, float apart, string level)
    {
        var marks = ShownMarks(spotsHolder, isMarkArt)
            .Select(m => (Mark: m, Art: m.Components.OfType<IPaintable>().First(p => p.Sprite?.Path is { } a && isMarkArt(a)).Sprite!.Path,
                At: spotsHolder.Transform.InverseTransformPoint(m.Transform.Position))).ToList();
        var faults = new List<string>();
        for (var i = 0; i < marks.Count; i++)
            for (var j = i + 1; j < marks.Count; j++)
                if (marks[i].Art == marks[j].Art && System.Numerics.Vector2.Distance(new(marks[i].At.X, marks[i].At.Y), new(marks[j].At.X, marks[j].At.Y)) < apart)
                    faults.Add($"{Describe([marks[i].Mark])} and {Describe([marks[j].Mark])}");
        Assert.True(faults.Count == 0, $"{level}: one stain drawn twice on a place: {string.Join("; ", faults)}");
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
