using System.Globalization;
using System.Text.Json;

namespace Tendwell.Engine;

/// <summary>
/// The store's file format: <c>{"version":1,"int":{..},"float":{..},"string":{..}}</c>. Reading keeps every value it
/// can read: a value stored under another section converts where the conversion is exact ("5" or 5.0 as an int), and
/// what cannot be read (a fraction as an int, a number past 32 bits, an unknown section, bytes after the end, a file
/// that breaks off) is listed in <see cref="Contents.SetAside"/> while the rest loads. Only a file whose top level is
/// not a JSON object is refused whole.
/// </summary>
internal static class PreferenceFile
{
    private const int Version = 1;
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>Thrown for a file in which nothing can be read as a store.</summary>
    internal sealed class FormatError(string message) : Exception(message);

    /// <summary>What a file held: the readable values, and one note per part that could not be read.</summary>
    internal sealed record Contents(Dictionary<string, PreferenceValue> Values, List<string> SetAside);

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
                    case PreferenceKind.Float: w.WriteString(key, v.Float.ToString(CultureInfo.InvariantCulture)); break;
                    default: w.WriteString(key, v.String); break;
                }
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.Flush();
    }

    /// <summary>Reads a store; throws <see cref="FormatError"/> when the file is not a JSON object at all.</summary>
    public static Contents Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        var result = new Contents(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), new List<string>());
        // Not the final block: a value cut off by the end of the file (a number "12" of "1234") is never returned.
        // No depth limit: one deeply nested value is skipped as a whole, not an error that ends the read.
        var reader = new Utf8JsonReader(bytes, isFinalBlock: false, new JsonReaderState(new JsonReaderOptions { MaxDepth = int.MaxValue }));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new FormatError("the top level is not a JSON object");
        }
        catch (JsonException e) { throw new FormatError($"not valid JSON ({e.Message})"); }

        try
        {
            if (!ReadRoot(ref reader, result)) { result.SetAside.Add($"the file breaks off at byte {reader.BytesConsumed}"); return result; }
        }
        catch (JsonException e)
        {
            result.SetAside.Add($"the file is broken at byte {reader.BytesConsumed} ({e.Message})");
            return result;
        }
        if (bytes[(int)reader.BytesConsumed..].TrimStart(" \t\r\n"u8).Length > 0)
            result.SetAside.Add($"{bytes.Length - reader.BytesConsumed} bytes after the end");
        return result;
    }

    // False when the data ends before the top-level object does.
    private static bool ReadRoot(ref Utf8JsonReader reader, Contents result)
    {
        while (true)
        {
            if (!reader.Read()) return false;
            if (reader.TokenType == JsonTokenType.EndObject) return true;
            var name = NameOf(ref reader);
            if (!reader.Read()) return false;
            if (name == "version")
            {
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var v) || v != Version)
                    result.SetAside.Add($"version {Describe(ref reader)} is not known (read as version {Version})");
                if (!Skip(ref reader)) return false;
                continue;
            }
            PreferenceKind? kind = name switch
            {
                "int" => PreferenceKind.Int,
                "float" => PreferenceKind.Float,
                "string" => PreferenceKind.String,
                _ => null,
            };
            if (kind == null || reader.TokenType != JsonTokenType.StartObject)
            {
                result.SetAside.Add(kind == null ? $"unknown section '{name}'" : $"section '{name}' (not an object)");
                if (!Skip(ref reader)) return false;
                continue;
            }
            if (!ReadSection(ref reader, kind.Value, name, result)) return false;
        }
    }

    private static bool ReadSection(ref Utf8JsonReader reader, PreferenceKind kind, string section, Contents result)
    {
        while (true)
        {
            if (!reader.Read()) return false;
            if (reader.TokenType == JsonTokenType.EndObject) return true;
            var named = TryGetString(ref reader, out var key);
            var at = reader.TokenStartIndex;
            if (!reader.Read()) return false;
            var value = ReadValue(kind, ref reader);
            if (!Skip(ref reader)) return false;
            if (!named)
                result.SetAside.Add($"a key in '{section}' at byte {at} whose name is not valid UTF-8");
            else if (value == null)
                result.SetAside.Add($"'{key}' ({Describe(ref reader)} is not a valid {section})");
            else if (result.Values.TryGetValue(key, out var first) && first.Kind != kind)
                result.SetAside.Add($"'{key}' (also stored as {SectionName(first.Kind)}, which is kept)");
            else
                result.Values[key] = value.Value;
        }
    }

    /// <summary>The value under the reader if it is, or converts exactly to, <paramref name="kind"/>; else null.</summary>
    private static PreferenceValue? ReadValue(PreferenceKind kind, ref Utf8JsonReader reader)
    {
        var token = reader.TokenType;
        string? text = null;
        if (token == JsonTokenType.String && !TryGetString(ref reader, out text)) return null;
        switch (kind)
        {
            case PreferenceKind.Int when token == JsonTokenType.Number:
                if (reader.TryGetInt32(out var i)) return PreferenceValue.Of(i);
                // 3.0 or 3e2: a whole number written as a fraction is still exact.
                if (reader.TryGetDecimal(out var d) && d == decimal.Truncate(d) && d is >= int.MinValue and <= int.MaxValue)
                    return PreferenceValue.Of((int)d);
                return null;
            case PreferenceKind.Int when text != null:
                return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var fromText) ? PreferenceValue.Of(fromText) : null;
            case PreferenceKind.Float when token == JsonTokenType.Number:
                return reader.TryGetSingle(out var f) && float.IsFinite(f) ? PreferenceValue.Of(f) : null;
            case PreferenceKind.Float when text is "NaN" or "Infinity" or "-Infinity":
                return PreferenceValue.Of(float.Parse(text, CultureInfo.InvariantCulture));
            case PreferenceKind.Float when text != null:
                return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var ft) && float.IsFinite(ft) ? PreferenceValue.Of(ft) : null;
            case PreferenceKind.String when text != null:
                return PreferenceValue.Of(text);
            case PreferenceKind.String when token == JsonTokenType.Number:
                return PreferenceValue.Of(System.Text.Encoding.UTF8.GetString(reader.ValueSpan));
            default:
                return null;
        }
    }

    private static string NameOf(ref Utf8JsonReader reader) =>
        TryGetString(ref reader, out var name) ? name : "(a name that is not valid UTF-8)";

    private static bool TryGetString(ref Utf8JsonReader reader, out string text)
    {
        try { text = reader.GetString()!; return true; }
        catch (InvalidOperationException) { text = ""; return false; } // bytes that are not UTF-8
    }

    // A short description of the value under the reader (after Skip, an object or list is named by its kind).
    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => System.Text.Encoding.UTF8.GetString(reader.ValueSpan),
        JsonTokenType.String => "a text",
        JsonTokenType.True or JsonTokenType.False => "a flag",
        JsonTokenType.Null => "null",
        JsonTokenType.EndObject => "an object",
        JsonTokenType.EndArray => "a list",
        _ => reader.TokenType.ToString(),
    };

    // Moves past an object or list under the reader; false when the data ends inside it.
    private static bool Skip(ref Utf8JsonReader reader) =>
        reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray) || reader.TrySkip();

    private static string SectionName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "string",
    };
}
