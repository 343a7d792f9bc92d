using System.Text.Json;

namespace TolvaneSDK;

/// <summary>Reads and writes a JSON array wrapped in an object under the one member "Items".</summary>
public static class JsonHelper
{
    /// <summary>The wrapping object.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? Items;
    }

    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Pretty = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The "Items" array of the text; throws <see cref="JsonException"/> when the text is not that form.</summary>
    public static T[] FromJson<T>(string json)
    {
        var wrapper = JsonSerializer.Deserialize<Wrapper<T>>(json, Compact)
            ?? throw new JsonException("not a JSON object");
        return wrapper.Items ?? Array.Empty<T>();
    }

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper<T> { Items = array }, prettyPrint ? Pretty : Compact);
}
