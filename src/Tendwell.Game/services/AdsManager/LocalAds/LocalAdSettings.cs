using System.Text.Json;
using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>How the local ad network behaves: how often it fills, how slowly it loads, whether it starts at all.</summary>
public sealed record LocalAdSettings
{
    public const string FileName = "ads-settings.json";

    /// <summary>Share of load requests that get an ad, 0..1.</summary>
    public double FillRate { get; init; } = 1;

    public double LoadDelaySeconds { get; init; } = 0.3;

    /// <summary>When set, the initialisation never reports completion, as with no network.</summary>
    public bool FailToInitialize { get; init; }

    /// <summary>How long a rewarded video plays before it earns its reward.</summary>
    public double RewardedSeconds { get; init; } = 5;

    /// <summary>The settings file of the data folder when present, else the defaults; a broken file logs one line.</summary>
    public static LocalAdSettings Read(string dataFolder, EngineLog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        var read = DataFile.Read(path);
        switch (read.Status)
        {
            case DataFileReadStatus.Missing: return new LocalAdSettings();
            case DataFileReadStatus.Refused:
                log.Warn($"{FileName} {read.Problem}; {DataFile.SetAsideNote(path)}; using the default ad settings");
                return new LocalAdSettings();
            case DataFileReadStatus.Failed:
                log.Warn($"{FileName} {read.Problem}; using the default ad settings");
                return new LocalAdSettings();
        }
        try
        {
            return Parse(System.Text.Encoding.UTF8.GetString(read.Bytes!).TrimStart('\uFEFF'));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            log.Warn($"{FileName} is not usable ({e.Message}); using the default ad settings");
            return new LocalAdSettings();
        }
    }

    /// <summary>Reads the JSON object; unknown names are ignored, values are kept in range.</summary>
    public static LocalAdSettings Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
        var s = new LocalAdSettings();
        foreach (var p in root.EnumerateObject())
        {
            s = p.Name switch
            {
                "fillRate" => s with { FillRate = Math.Clamp(p.Value.GetDouble(), 0, 1) },
                "loadDelaySeconds" => s with { LoadDelaySeconds = Math.Max(0, p.Value.GetDouble()) },
                "failToInitialize" => s with { FailToInitialize = p.Value.GetBoolean() },
                "rewardedSeconds" => s with { RewardedSeconds = p.Value.GetDouble() > 0 ? p.Value.GetDouble() : 5 },
                _ => s,
            };
        }
        return s;
    }
}
