using Tendwell.Engine;

namespace Tendwell.Game.Tests;

/// <summary>
/// What a child must see when a tray game's level ends, in any game: every picture left on the patient's spot holder
/// is a spot of a tool in the level, finished, and in its treated look; the patient is the one on the chosen card.
/// </summary>
internal static class LevelEndChecks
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
}
