using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Prefs;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tendwell-prefs-").FullName;
    private readonly EngineLog _log = new();
    private string StoreFile => Path.Combine(_dir, "preferences.json");

    public void Dispose() => Directory.Delete(_dir, true);

    private PreferenceStore Open() => new(StoreFile, _log);

    public static TheoryData<string, Action<PreferenceStore>, Func<PreferenceStore, object>, object> Values => new()
    {
        { "int", s => s.SetInt("k", -42), s => s.GetInt("k", 7), -42 },
        { "int max", s => s.SetInt("k", int.MaxValue), s => s.GetInt("k"), int.MaxValue },
        { "float", s => s.SetFloat("k", 0.1f), s => s.GetFloat("k", 7f), 0.1f },
        { "float tiny", s => s.SetFloat("k", float.Epsilon), s => s.GetFloat("k"), float.Epsilon },
        { "float infinity", s => s.SetFloat("k", float.NegativeInfinity), s => s.GetFloat("k"), float.NegativeInfinity },
        { "string", s => s.SetString("k", "héllo \"wörld\"\n🦷"), s => s.GetString("k", "d"), "héllo \"wörld\"\n🦷" },
        { "empty string", s => s.SetString("k", ""), s => s.GetString("k", "d"), "" },
        { "type replaced", s => { s.SetString("k", "x"); s.SetInt("k", 3); }, s => s.GetInt("k"), 3 },
    };

    [Theory, MemberData(nameof(Values))]
    public void ValueReadsBackAndSurvivesANewStore(string _, Action<PreferenceStore> set, Func<PreferenceStore, object> get, object expected)
    {
        var store = Open();
        set(store);
        Assert.Equal(expected, get(store));
        store.Save();
        Assert.Equal(expected, get(Open()));
        Assert.Empty(_log.Entries);
    }

    public static TheoryData<string, Action<PreferenceStore>, Func<PreferenceStore, object>, object> WrongTypes => new()
    {
        { "missing int", _ => { }, s => s.GetInt("k", 5), 5 },
        { "missing float", _ => { }, s => s.GetFloat("k", 5f), 5f },
        { "missing string", _ => { }, s => s.GetString("k", "d"), "d" },
        { "missing int, no default", _ => { }, s => s.GetInt("k"), 0 },
        { "missing string, no default", _ => { }, s => s.GetString("k"), "" },
        { "int read as float", s => s.SetInt("k", 3), s => s.GetFloat("k", 9f), 9f },
        { "int read as string", s => s.SetInt("k", 3), s => s.GetString("k", "d"), "d" },
        { "float read as int", s => s.SetFloat("k", 3f), s => s.GetInt("k", 9), 9 },
        { "string read as int", s => s.SetString("k", "3"), s => s.GetInt("k", 9), 9 },
        { "string read as float", s => s.SetString("k", "3"), s => s.GetFloat("k", 9f), 9f },
    };

    [Theory, MemberData(nameof(WrongTypes))]
    public void MissingOrOtherTypeReadsTheDefault(string _, Action<PreferenceStore> set, Func<PreferenceStore, object> get, object expected)
    {
        var store = Open();
        set(store);
        Assert.Equal(expected, get(store));
        store.Save();
        Assert.Equal(expected, get(Open()));
    }

    [Fact]
    public void HasDeleteAndDeleteAllAreSavedToo()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        Assert.True(store.HasKey("a") && store.HasKey("b") && store.HasKey("c"));
        Assert.False(store.HasKey("A"));

        store.DeleteKey("b");
        store.DeleteKey("nothing");
        Assert.False(store.HasKey("b"));
        store.Save();
        var reopened = Open();
        Assert.Equal((true, false, true), (reopened.HasKey("a"), reopened.HasKey("b"), reopened.HasKey("c")));

        reopened.DeleteAll();
        Assert.False(reopened.HasKey("a") || reopened.HasKey("c"));
        reopened.Save();
        Assert.False(Open().HasKey("a"));
    }

    [Fact]
    public void UnsavedChangesAreNotOnDiskUntilSaved()
    {
        var store = Open();
        store.SetInt("a", 1);
        Assert.True(store.HasUnsavedChanges);
        Assert.False(Open().HasKey("a"));
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        store.SetInt("a", 1); // same value: nothing to write
        Assert.False(store.HasUnsavedChanges);
    }

    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "not JSON", "this is not json" },
        { "empty file", "" },
        { "cut short", "{\"version\":1,\"int\":{\"coins\":1" },
        { "array at top", "[1, 2, 3]" },
        { "number at top", "12" },
        { "section not an object", "{\"int\":[1]}" },
        { "unknown section", "{\"bool\":{\"a\":true}}" },
        { "string in int section", "{\"int\":{\"a\":\"x\"}}" },
        { "fraction in int section", "{\"int\":{\"a\":1.5}}" },
        { "int too large", "{\"int\":{\"a\":4294967296}}" },
        { "number in string section", "{\"string\":{\"a\":3}}" },
        { "null value", "{\"float\":{\"a\":null}}" },
        { "key with two types", "{\"int\":{\"a\":1},\"string\":{\"a\":\"b\"}}" },
        { "other version", "{\"version\":2,\"int\":{}}" },
    };

    [Theory, MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsSetAsideLoggedAndTheStoreStartsEmpty(string _, string content)
    {
        File.WriteAllText(StoreFile, content);
        var store = Open();

        Assert.False(store.HasKey("a") || store.HasKey("coins"));
        var line = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("damaged", line.Message);
        var aside = Assert.Single(Directory.GetFiles(_dir, "preferences.json.damaged-*"));
        Assert.Contains(Path.GetFileName(aside), line.Message);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(StoreFile));

        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("a"));
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void SecondDamagedFileDoesNotOverwriteTheFirstSetAside()
    {
        File.WriteAllText(StoreFile, "first");
        Open();
        File.WriteAllText(StoreFile, "second");
        Open();
        var kept = Directory.GetFiles(_dir, "preferences.json.damaged-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void LeftoverTemporaryFileIsIgnoredAndCleaned()
    {
        var store = Open();
        store.SetInt("a", 5);
        store.Save();
        File.WriteAllText(StoreFile + ".tmp", "{\"int\":{\"a\":");

        Assert.Equal(5, Open().GetInt("a"));
        Assert.False(File.Exists(StoreFile + ".tmp"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void FailedSaveIsLoggedAndKeepsTheChangesPending()
    {
        var blocker = Path.Combine(_dir, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var store = new PreferenceStore(Path.Combine(blocker, "preferences.json"), _log);
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(LogLevel.Error, Assert.Single(_log.Entries).Level);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(1, store.GetInt("a"));
    }

    [Fact]
    public void EngineSavesChangesAtTheEndOfTheFrameAndOnQuit()
    {
        var host = new HeadlessHost(_dir);
        var engine = host.CreateEngine(new DirectoryAssetSource(_dir));
        engine.Prefs.AutoSaveInterval = TimeSpan.FromHours(1);

        engine.Prefs.SetInt("coins", 3);
        engine.Step(1 / 60f);
        Assert.Equal(3, Open().GetInt("coins")); // first change after a quiet spell: saved that frame

        engine.Prefs.SetInt("coins", 4);
        engine.Step(1 / 60f);
        Assert.Equal(3, Open().GetInt("coins")); // within the interval: waits
        Assert.True(engine.Prefs.HasUnsavedChanges);

        engine.Prefs.AutoSaveInterval = TimeSpan.Zero;
        engine.Step(1 / 60f);
        Assert.Equal(4, Open().GetInt("coins"));

        engine.Prefs.AutoSaveInterval = TimeSpan.FromHours(1);
        engine.Prefs.SetString("name", "Ada");
        engine.NotifyQuit();
        Assert.Equal("Ada", Open().GetString("name"));
    }
}
