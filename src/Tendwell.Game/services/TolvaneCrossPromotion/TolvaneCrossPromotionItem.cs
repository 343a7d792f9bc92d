using System.Globalization;
using System.Text.Json;
using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>One entry of the remote promotion list; every member is a text as it stands in the list.</summary>
public sealed class TolvaneCrossPromotionItem
{
    public string? gameName;
    public string? videoUrl;
    public string? clickUrl;
    public string? identifier;
    public string? weight;

    /// <summary>The weight when it is a positive decimal integer; anything else takes no part in the pick.</summary>
    public int? PositiveWeight =>
        int.TryParse(weight, NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w > 0 ? w : null;

    /// <summary>Picks one entry of the list by weight, never the running app itself; null when none can be picked.</summary>
    public static TolvaneCrossPromotionItem? CreateFromJSON(string? jsonArrayString) => CreateFromJSON(jsonArrayString, out _);

    /// <summary>As <see cref="CreateFromJSON(string?)"/>, saying why nothing was picked.</summary>
    public static TolvaneCrossPromotionItem? CreateFromJSON(string? jsonArrayString, out string whyNone)
    {
        var engine = GameRuntime.Engine;
        var items = Parse(jsonArrayString, out whyNone);
        if (items == null) return null;
        var picked = Pick(items, engine.Platform.ApplicationId, total => engine.Random.Range(0, total));
        if (picked == null) whyNone = "the promotion list has no entry of another game with a positive weight";
        return picked;
    }

    /// <summary>The list's entries, or null with the reason when the text is not a promotion list.</summary>
    public static TolvaneCrossPromotionItem[]? Parse(string? json, out string whyNot)
    {
        whyNot = "";
        if (string.IsNullOrWhiteSpace(json)) { whyNot = "the promotion list is empty"; return null; }
        try
        {
            var items = JsonHelper.FromJson<TolvaneCrossPromotionItem?>(json);
            return items.Where(i => i != null).Select(i => i!).ToArray();
        }
        catch (JsonException e)
        {
            whyNot = $"the promotion list is not usable ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// The weighted pick: only entries with a positive weight and another app's identifier take part; r is drawn
    /// with 0 ≤ r &lt; total and the first entry whose running sum exceeds r wins, so each wins exactly its weight's share.
    /// </summary>
    public static TolvaneCrossPromotionItem? Pick(IReadOnlyList<TolvaneCrossPromotionItem> items, string ownIdentifier, Func<int, int> drawBelow)
    {
        var eligible = items.Where(i => i.PositiveWeight != null && i.identifier != ownIdentifier).ToList();
        long total = eligible.Sum(i => (long)i.PositiveWeight!.Value);
        // A total past the integer range cannot be drawn from; such a list is as unusable as an empty one.
        if (total <= 0 || total > int.MaxValue) return null;
        var r = drawBelow((int)total);
        long sum = 0;
        foreach (var item in eligible)
        {
            sum += item.PositiveWeight!.Value;
            if (r < sum) return item;
        }
        return null;
    }
}
