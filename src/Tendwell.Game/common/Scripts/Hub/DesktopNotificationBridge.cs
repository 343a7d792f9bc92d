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
        var read = DataFile.Read(FilePath);
        if (read.Status == DataFileReadStatus.Missing) return new JsonObject();
        var problem = read.Problem;
        if (read.Status == DataFileReadStatus.Read)
        {
            try
            {
                if (JsonNode.Parse(read.Bytes) is JsonObject reminders) return reminders;
                problem = "is not a JSON object";
            }
            catch (JsonException e) { problem = $"is damaged ({e.Message})"; }
        }
        // Set aside, so that the fresh record written next does not replace what may still be read by hand.
        engine.Log.Warn($"{FileName} {problem}; {DataFile.SetAsideNote(FilePath)}; the reminders start afresh");
        return new JsonObject();
    }

    private void Save(JsonObject reminders)
    {
        DurableFile.Replace(FilePath, System.Text.Encoding.UTF8.GetBytes(reminders.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
    }

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
