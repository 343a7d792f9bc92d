using System.Text.Json;

namespace Tendwell.Engine;

/// <summary>
/// The store's file format: <c>{"version":1,"int":{..},"float":{..},"string":{..}}</c>. Reading is strict, so that a
/// file we did not write whole is recognised as damaged rather than half-loaded.
/// </summary>
internal static class PreferenceFile
{
    private const int Version = 1;
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };
    private static readonly JsonDocumentOptions ReaderOptions = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>Thrown for a file that parses as JSON but is not a store.</summary>
    internal sealed class FormatError(string message) : Exception(message);

    public static void Write(Stream stream, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var w = new Utf8JsonWriter(stream, WriterOptions);
        w.WriteStartObject();
        w.WriteNumber("version", Version);
        foreach (var kind in new[] { PreferenceKind.Int, PreferenceKind.Float, PreferenceKind.String })
        {
            w.WriteStartObject(SectionName(kind));
            foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (v.Kind != kind) continue;
                switch (kind)
                {
                    case PreferenceKind.Int: w.WriteNumber(key, v.Int); break;
                    // JSON has no NaN or infinity; those go as strings and are read back as such.
                    case PreferenceKind.Float when float.IsFinite(v.Float): w.WriteNumber(key, v.Float); break;
                    case PreferenceKind.Float: w.WriteString(key, v.Float.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                    default: w.WriteString(key, v.String); break;
                }
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.Flush();
    }

    /// <summary>Reads a whole store; throws <see cref="JsonException"/> or <see cref="FormatError"/> when damaged.</summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes, ReaderOptions);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatError("the top level is not an object");
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name == "version")
            {
                if (section.Value.ValueKind != JsonValueKind.Number || !section.Value.TryGetInt32(out var v) || v != Version)
                    throw new FormatError($"unsupported version {section.Value.GetRawText()}");
                continue;
            }
            var kind = section.Name switch
            {
                "int" => PreferenceKind.Int,
                "float" => PreferenceKind.Float,
                "string" => PreferenceKind.String,
                _ => throw new FormatError($"unknown section '{section.Name}'"),
            };
            if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatError($"section '{section.Name}' is not an object");
            foreach (var p in section.Value.EnumerateObject())
            {
                var value = ReadValue(kind, p.Value) ?? throw new FormatError($"'{p.Name}' is not a valid {section.Name}");
                if (values.TryGetValue(p.Name, out var old) && old.Kind != kind) throw new FormatError($"'{p.Name}' is stored with two types");
                values[p.Name] = value;
            }
        }
        return values;
    }

    private static PreferenceValue? ReadValue(PreferenceKind kind, JsonElement e) => kind switch
    {
        PreferenceKind.Int when e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) => PreferenceValue.Of(i),
        PreferenceKind.Float when e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f) && float.IsFinite(f) => PreferenceValue.Of(f),
        PreferenceKind.Float when e.ValueKind == JsonValueKind.String && e.GetString() is "NaN" or "Infinity" or "-Infinity" =>
            PreferenceValue.Of(float.Parse(e.GetString()!, System.Globalization.CultureInfo.InvariantCulture)),
        PreferenceKind.String when e.ValueKind == JsonValueKind.String => PreferenceValue.Of(e.GetString()!),
        _ => null,
    };

    private static string SectionName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "string",
    };
}
