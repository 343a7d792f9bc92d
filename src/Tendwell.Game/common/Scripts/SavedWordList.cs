/// <summary>A saved comma-separated list of words, as the games keep their locks and unlocks.</summary>
public static class SavedWordList
{
    /// <summary>
    /// A saved list read tolerantly: entries trimmed, an empty entry and a missing tail take the default's word.
    /// Longer lists keep their extra entries; the store itself is left as it is.
    /// </summary>
    public static List<string> Normalised(string saved, string defaultText)
    {
        var defaults = defaultText.Split(',');
        var entries = saved.Split(',').Select(e => e.Trim()).ToList();
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Length == 0) entries[i] = DefaultAt(defaults, i);
        for (var i = entries.Count; i < defaults.Length; i++) entries.Add(defaults[i]);
        return entries;
    }

    private static string DefaultAt(string[] defaults, int i) => i < defaults.Length ? defaults[i] : defaults[^1];
}
