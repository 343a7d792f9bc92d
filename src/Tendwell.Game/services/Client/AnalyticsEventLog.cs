using System.Globalization;
using System.Text;
using System.Text.Json;
using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>Appends analytics events as JSON lines: {"name", "parameters", "time" (UTC, round-trip)}.</summary>
internal static class AnalyticsEventLog
{
    public static string Line(string name, IReadOnlyList<EventParameter> parameters, DateTime utc)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("name", name);
            w.WriteStartObject("parameters");
            foreach (var p in parameters) WriteValue(w, p.Name, p.Value);
            w.WriteEndObject();
            w.WriteString("time", utc.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Appends one line, durably. A pipe, device or folder in the file's place is set aside first (said in one line
    /// through <paramref name="warn"/>); a file past <see cref="DesktopAnalyticsClient.AnalyticsMaxBytes"/> becomes the previous file.
    /// </summary>
    public static void Append(string file, string line, Action<string> warn)
    {
        if (DataFile.WriteRefusal(file) is { } refusal)
            warn($"analytics: {Path.GetFileName(file)} {refusal}; {DataFile.SetAsideNote(file)}");
        else if (new FileInfo(file) is { Exists: true, Length: >= DesktopAnalyticsClient.AnalyticsMaxBytes })
            DurableFile.Rename(file, file + ".1");
        DurableFile.Append(file, Encoding.UTF8.GetBytes(line + "\n"));
    }

    private static void WriteValue(Utf8JsonWriter w, string name, object? value)
    {
        switch (value)
        {
            case null: w.WriteNull(name); break;
            case string s: w.WriteString(name, s); break;
            case bool b: w.WriteBoolean(name, b); break;
            case int or long or short or byte or uint: w.WriteNumber(name, Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case float or double or decimal: w.WriteNumber(name, Convert.ToDouble(value, CultureInfo.InvariantCulture)); break;
            default: w.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
