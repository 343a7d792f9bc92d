using Tendwell.Engine.Tests.Files;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

/// <summary>Each file of the data folder, replaced by something hostile: read within bounds, one line at most, set aside.</summary>
public class HostileDataFileTests
{
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { "preferences.json", LocalAdSettings.FileName, global::DesktopNotificationBridge.FileName, DesktopAnalyticsClient.AnalyticsFileName })
            foreach (var kind in HostileFiles.Kinds)
                cases.Add(file, kind);
        return cases;
    }

    [Theory, MemberData(nameof(Cases))]
    public async Task A_hostile_data_file_gives_one_line_at_most_and_is_never_deleted(string file, string kind)
    {
        var data = Directory.CreateTempSubdirectory("tendwell-hostile-").FullName;
        var path = Path.Combine(data, file);
        HostileFiles.Make(kind, path);

        var world = await Task.Run(() =>
        {
            var w = new ServicesWorld(dataFolder: data);
            LocalAdSettings.Read(data, w.Engine.Log);
            new global::DesktopNotificationBridge(w.Engine).Call("SendNotification", "60", "Come back", 3);
            w.Stats.LogSimpleEvent("ns_rate_ok");
            w.Prefs.SetInt("after", 1);
            w.Prefs.Save();
            return w;
        }).WaitAsync(TimeSpan.FromSeconds(5));

        var lines = world.Engine.Log.Entries.Where(e => e.Level >= Engine.LogLevel.Warning).ToList();
        Assert.True(lines.Count <= 1, string.Join("\n", lines.Select(l => l.Message)));
        Assert.All(lines, l => Assert.Contains(file, l.Message));
        // What was there is kept beside the file (or, for the event log past its cap, as its previous file).
        var kept = Directory.GetFileSystemEntries(data, file + "*").Where(p => p != path);
        // The ad settings and the event log are never read back as data, so a nested value in them is no harm to keep.
        if (!(kind == "nested value" && file is LocalAdSettings.FileName or DesktopAnalyticsClient.AnalyticsFileName)) Assert.NotEmpty(kept);
        Assert.Equal(1, new Engine.PreferenceStore(Path.Combine(data, "preferences.json"), new Engine.EngineLog()).GetInt("after"));
        Directory.Delete(data, true);
    }
}
