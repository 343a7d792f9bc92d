using System.Globalization;

/// <summary>
/// Dates kept in the preference store: written as invariant round-trip text, so a change of locale cannot make
/// them unreadable; read tolerantly (older locale text is still accepted; anything unreadable counts as absent).
/// </summary>
public static class SavedDateTime
{
    public static string Format(DateTime value) => value.ToString("o", CultureInfo.InvariantCulture);

    public static bool TryRead(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var t = text.Trim();
        return DateTime.TryParseExact(t, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value)
            || DateTime.TryParse(t, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out value)
            || DateTime.TryParse(t, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out value);
    }

    /// <summary>Seconds from <paramref name="since"/> to <paramref name="now"/>; a clock set back gives 0, not a debt.</summary>
    public static double ElapsedSeconds(DateTime since, DateTime now) => Math.Max(0d, (now - since).TotalSeconds);
}
