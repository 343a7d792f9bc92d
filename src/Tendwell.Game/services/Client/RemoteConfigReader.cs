using System.Text.Json;

namespace TolvaneSDK;

/// <summary>
/// Reads a remote-config override file: one JSON object of key → text, number or flag. Every value is kept as its
/// text: numbers as written in the file, flags as "true"/"false" (so a flag setting must be written 1 or "1").
/// Anything else (not JSON, not an object, a null, list or object value) rejects the whole file.
/// </summary>
internal static class RemoteConfigReader
{
    public static bool TryParse(string text, out Dictionary<string, string> values, out string error)
    {
        values = new Dictionary<string, string>();
        error = "";
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { error = "is not a JSON object"; return false; }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                string? value = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString(),
                    JsonValueKind.Number => member.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => null,
                };
                if (value == null)
                {
                    error = $"gives '{member.Name}' a {member.Value.ValueKind.ToString().ToLowerInvariant()}, not a text, number or flag";
                    return false;
                }
                values[member.Name] = value;
            }
            return true;
        }
        catch (JsonException e)
        {
            error = $"is not valid JSON ({e.Message})";
            return false;
        }
    }
}
