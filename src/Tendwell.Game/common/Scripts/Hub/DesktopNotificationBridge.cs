using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tendwell.Engine;

/// <summary>
/// The desktop stand-in for the notification plugin: scheduled reminders are kept by id in "reminders.json" in the
/// data folder, and every call is logged.
/// </summary>
public sealed class DesktopNotificationBridge(GameEngine engine) : INotificationBridge
{
    public const string FileName = "reminders.json";

    public string FilePath => Path.Combine(engine.Platform.DataFolder, FileName);

    public void Call(string method, params object[] args)
    {
        var reminders = Load();
        switch (method)
        {
            case "SendNotification" when args.Length == 3 && args[2] is int id:
                var delay = double.Parse((string)args[0], NumberStyles.Float, CultureInfo.InvariantCulture);
                reminders[Key(id)] = new JsonObject
                {
                    ["id"] = id,
                    ["message"] = (string)args[1],
                    ["due"] = engine.Clock.UtcNow.AddSeconds(delay).ToString("o", CultureInfo.InvariantCulture),
                };
                break;
            case "CancelNotification" when args.Length == 1 && args[0] is int id:
                reminders.Remove(Key(id));
                break;
            default:
                throw new ArgumentException($"notification bridge has no call '{method}' with these arguments");
        }
        Save(reminders);
        engine.Log.Info($"notification bridge: {method}({string.Join(", ", args)})");
    }

    /// <summary>The scheduled reminders by id.</summary>
    public JsonObject Load()
    {
        if (!File.Exists(FilePath)) return new JsonObject();
        try
        {
            return JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject ?? new JsonObject();
        }
        catch (JsonException)
        {
            engine.Log.Warn($"{FileName} is damaged; the reminders start afresh");
            return new JsonObject();
        }
    }

    private void Save(JsonObject reminders)
    {
        // Written beside and then moved, so a crash mid-write leaves the old record whole.
        var temp = FilePath + ".tmp";
        File.WriteAllText(temp, reminders.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        File.Move(temp, FilePath, overwrite: true);
    }

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
