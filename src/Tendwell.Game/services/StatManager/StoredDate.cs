using System.Globalization;
using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>
/// Dates kept in the preference store: written as UTC round-trip text, read tolerantly (round-trip, else the
/// current culture's text, else the invariant one, as older versions wrote the culture's general form).
/// </summary>
internal static class StoredDate
{
    public static void Write(PreferenceStore prefs, string key, DateTime utc) =>
        prefs.SetString(key, utc.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture));

    /// <summary>The stored UTC date, or null when absent or unreadable (logged).</summary>
    public static DateTime? Read(PreferenceStore prefs, string key, EngineLog log)
    {
        if (!prefs.HasKey(key)) return null;
        var text = prefs.GetString(key);
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var roundTrip))
            return roundTrip.ToUniversalTime();
        // Older texts carry no zone; they were written from the UTC clock.
        const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, asUtc, out var local) ||
            DateTime.TryParse(text, CultureInfo.InvariantCulture, asUtc, out local))
        {
            Write(prefs, key, local);
            return local;
        }
        log.Warn($"stored date '{key}' is unreadable ('{text}'); it is reset");
        return null;
    }
}
