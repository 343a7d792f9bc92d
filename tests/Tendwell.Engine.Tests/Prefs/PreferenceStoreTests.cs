/*
 * Runs the preference store against real files and checks what survives a save, a reload and
 * several kinds of damage. Most tests follow one path: write through one store or put raw content
 * in its file, call `Open` for a store on the same path, then compare values, files in the folder
 * and log lines. `Open` hands the same log to each store, so an entry count covers all loads and
 * saves of a test so far. The last two tests go through a headless engine whose data folder is
 * that same folder, which lets `Open` read what the engine saved.
 */
using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Prefs;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each fact and each theory row, so no case sees files left by
    /// another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tendwell-prefs-").FullName;
    private readonly EngineLog _log = new();
    private string StoreFile => Path.Combine(_dir, "preferences.json");

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Loading happens in the constructor: a bare `Open()` is enough to set a damaged file aside. A
    /// second call reads only what has reached the disk, not the changes pending in an earlier
    /// store.
    /// </summary>
    private PreferenceStore Open() => new(StoreFile, _log);

    /// <summary>
    /// Each row holds a name, a write, a read and the expected result. The defaults passed to the
    /// reads differ from the expected values, so a lost key cannot pass: the empty string row reads
    /// with default "d" and must still get "".
    /// </summary>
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
        // The first read checks the value in memory, the one after `Save` checks the round trip
        // through the file.
        Assert.Equal(expected, get(store));
        store.Save();
        Assert.Equal(expected, get(Open()));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// Stored numbers and defaults differ on purpose: an int 3 read as a float with default 9 must
    /// give 9, so a silent conversion would show up as 3. The rows without a default pin the
    /// fallbacks 0 and "".
    /// </summary>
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
        // The type has to survive the file too: a float saved as 3 must not come back as an int.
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
        // Key names are case-sensitive.
        Assert.False(store.HasKey("A"));

        store.DeleteKey("b");
        // Deleting a key that does not exist is allowed and must not disturb the others.
        store.DeleteKey("nothing");
        Assert.False(store.HasKey("b"));
        store.Save();
        var reopened = Open();
        Assert.Equal((true, false, true), (reopened.HasKey("a"), reopened.HasKey("b"), reopened.HasKey("c")));

        reopened.DeleteAll();
        Assert.False(reopened.HasKey("a") || reopened.HasKey("c"));
        reopened.Save();
        // Emptying the store is a change like any other, so the old keys must be gone from disk
        // after the save.
        Assert.False(Open().HasKey("a"));
    }

    [Fact]
    public void UnsavedChangesAreNotOnDiskUntilSaved()
    {
        var store = Open();
        store.SetInt("a", 1);
        Assert.True(store.HasUnsavedChanges);
        // A second store sees only the file, which does not hold the key yet, while the first
        // already answers for it from memory.
        Assert.False(Open().HasKey("a"));
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        store.SetInt("a", 1); // same value: nothing to write
        Assert.False(store.HasUnsavedChanges);
    }

    /// <summary>
    /// Content with no JSON object at its start. The last row does contain a well-formed object
    /// with key "a", but behind junk, and it must not be picked out.
    /// </summary>
    public static TheoryData<string, string> NotAStore => new()
    {
        { "not JSON", "this is not json" },
        { "empty file", "" },
        { "array at top", "[1, 2, 3]" },
        { "number at top", "12" },
        { "random bytes", "\u0007\u00ff\u0000{\"int\":{\"a\":1}}" },
    };

    [Theory, MemberData(nameof(NotAStore))]
    public void AFileThatIsNotAJsonObjectIsSetAsideWholeAndTheStoreStartsEmpty(string _, string content)
    {
        File.WriteAllText(StoreFile, content);
        var store = Open();

        Assert.False(store.HasKey("a"));
        var line = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("damaged", line.Message);
        var aside = Assert.Single(Directory.GetFiles(_dir, "preferences.json.damaged-*"));
        Assert.Contains(Path.GetFileName(aside), line.Message);
        Assert.Equal(content, File.ReadAllText(aside));
        // The file is moved away rather than copied, so nothing stands at the store's path until
        // the next save.
        Assert.False(File.Exists(StoreFile));

        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("a"));
        // Still the one warning from the first load: the newly saved file loads without complaint.
        Assert.Single(_log.Entries);
    }

    /// <summary>
    /// The outer braces are left out so that rows can add to it. A row that appends another "int"
    /// section repeats a name in the same object, and the loader has to merge the two: "coins"
    /// comes from the first, "a" from the second.
    /// </summary>
    private const string Good = "\"int\":{\"coins\":7},\"float\":{\"volume\":0.5},\"string\":{\"name\":\"Ada\"}";

    // Each file holds the three good keys and one flaw; "a" is the key that converts (expected value) or is set aside (null).
    public static TheoryData<string, string, object?, string> OneBadValue => new()
    {
        { "text in int section", $"{{{Good},\"int\":{{\"a\":\"x\"}}}}", null, "'a'" },
        { "number text in int section", $"{{{Good},\"int\":{{\"a\":\"42\"}}}}", 42, "" },
        { "whole float in int section", $"{{{Good},\"int\":{{\"a\":3.0}}}}", 3, "" },
        { "fraction in int section", $"{{{Good},\"int\":{{\"a\":1.5}}}}", null, "'a'" },
        { "int past 32 bits", $"{{{Good},\"int\":{{\"a\":4294967296}}}}", null, "'a'" },
        { "number text in float section", $"{{{Good},\"float\":{{\"a\":\"2.5\"}}}}", 2.5f, "" },
        { "number in string section", $"{{{Good},\"string\":{{\"a\":3}}}}", "3", "" },
        { "null value", $"{{{Good},\"float\":{{\"a\":null}}}}", null, "'a'" },
        { "object value", $"{{{Good},\"string\":{{\"a\":{{\"b\":1}}}}}}", null, "'a'" },
        { "key with two types", $"{{{Good},\"int\":{{\"a\":1}},\"string\":{{\"a\":\"b\"}}}}", 1, "'a'" },
        { "unknown section", $"{{{Good},\"bool\":{{\"a\":true}}}}", null, "'bool'" },
        { "section not an object", $"{{{Good},\"int\":[1]}}", null, "'int'" },
        { "other version", $"{{\"version\":2,{Good}}}", null, "version 2" },
        { "byte-order mark", $"\uFEFF{{\"version\":1,{Good}}}", null, "" },
        { "bytes after the end", $"{{{Good}}}\u0000garbage}}", null, "after the end" },
        { "cut short", $"{{{Good},\"int\":{{\"a\":12345", null, "breaks off" },
        { "broken mid-way", $"{{{Good},\"int\":{{\"a\":1,,}}}}", 1, "broken" },
    };

    /// <summary>
    /// `a` is the value expected under key "a", or null if the key must be absent. `named` is text
    /// the warning must contain; an empty one means the file loads without any log line.
    /// </summary>
    [Theory, MemberData(nameof(OneBadValue))]
    public void AReadableFileKeepsEveryKeyItCanReadAndNamesTheRest(string _, string content, object? a, string named)
    {
        File.WriteAllText(StoreFile, content);
        var store = Open();

        Assert.Equal((7, 0.5f, "Ada"), (store.GetInt("coins"), store.GetFloat("volume"), store.GetString("name")));
        // The getter is picked by the type of the expected value. Since a read with the wrong type
        // gives the default, this also checks the type it was stored as: 3 in the string section
        // must read back as the string "3".
        Assert.Equal(a, a switch { int => store.GetInt("a"), float => store.GetFloat("a"), string => store.GetString("a"), _ => null });
        if (a == null) Assert.False(store.HasKey("a"));
        if (named == "")
        {
            // A value that converts without loss, such as "42" to 42 or 3.0 to 3, is not treated
            // as damage.
            Assert.Empty(_log.Entries);
            return;
        }
        var line = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(named, line.Message);
        // The original stays beside the store; the store is rewritten clean at the next save.
        var aside = Assert.Single(Directory.GetFiles(_dir, "preferences.json.damaged-*"));
        Assert.Contains(Path.GetFileName(aside), line.Message);
        Assert.Equal(content, File.ReadAllText(aside));
        // Nothing was set here. The load itself marks the store as changed, because otherwise the
        // next save would skip writing and the flawed file would stay.
        Assert.True(store.HasUnsavedChanges);
        store.Save();
        var again = Open();
        Assert.Equal((7, 0.5f, "Ada"), (again.GetInt("coins"), again.GetFloat("volume"), again.GetString("name")));
        // No second warning, so the rewritten file is free of the flaw.
        Assert.Single(_log.Entries);
    }

    // Flaws that come before the good keys: reading goes on past them.
    public static TheoryData<string, byte[], string> FlawBeforeTheGoodKeys => new()
    {
        { "a list 100 deep as one value", [.. "{\"int\":{\"a\":"u8, .. Enumerable.Repeat((byte)'[', 100), .. Enumerable.Repeat((byte)']', 100), .. ","u8, .. GoodAfter], "'a' (a list" },
        { "a key name that is not UTF-8", [.. "{\"int\":{\""u8, 0xFF, 0xFE, .. "\":1,"u8, .. GoodAfter], "not valid UTF-8" },
    };

    /// <summary>
    /// Closes the "int" section that each row above leaves open, so the flaw comes first in the
    /// same section as "coins". The rows are bytes because 0xFF and 0xFE could not be written from
    /// a string as UTF-8.
    /// </summary>
    private static byte[] GoodAfter => "\"coins\":7},\"float\":{\"volume\":0.5},\"string\":{\"name\":\"Ada\"}}"u8.ToArray();

    [Theory, MemberData(nameof(FlawBeforeTheGoodKeys))]
    public void One_flawed_key_is_set_aside_alone_and_named(string _, byte[] content, string named)
    {
        File.WriteAllBytes(StoreFile, content);
        var store = Open();

        Assert.Equal((7, 0.5f, "Ada"), (store.GetInt("coins"), store.GetFloat("volume"), store.GetString("name")));
        // The wording used for an unreadable name must not turn into a key.
        Assert.False(store.HasKey("a") || store.HasKey("(a name that is not valid UTF-8)"));
        Assert.Contains(named, Assert.Single(_log.Entries).Message);
        // Compared as bytes, since decoding to text would replace the invalid ones and hide a
        // difference.
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_dir, "preferences.json.damaged-*"))));
    }

    /// <summary>
    /// The store path can hold something that blocks or never ends when read. The store has to
    /// recognise it, move it away and go on working as an empty store.
    /// </summary>
    [Theory]
    [InlineData("pipe", "not a regular file")]
    [InlineData("link to /dev/zero", "not a regular file")]
    [InlineData("folder", "is a folder")]
    [InlineData("50 MB", "larger than 8 MB")]
    public async Task A_store_that_is_no_small_regular_file_is_set_aside_unread_in_one_line(string kind, string said)
    {
        Files.HostileFiles.Make(kind, StoreFile);

        // Opening a pipe with no writer can block forever. Loading on another thread with a limit
        // of five seconds turns such a hang into a failed test.
        var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(5));

        var line = Assert.Single(_log.Entries).Message;
        Assert.Contains(said, line);
        // Looks for any file system entry, because in the folder row the thing set aside is a
        // directory.
        var aside = Assert.Single(Directory.GetFileSystemEntries(_dir, "preferences.json.damaged-*"));
        Assert.Contains(Path.GetFileName(aside), line);
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("a"));
        Assert.Single(_log.Entries);
    }

    /// <summary>
    /// Damages a good file in 300 ways, 100 of each kind, and requires each int that lies wholly
    /// before the damage to load. An exception from any load fails the test.
    /// </summary>
    [Fact]
    public void RandomDamageNeverThrowsAndKeepsEveryKeyBeforeIt()
    {
        var store = Open();
        for (var k = 0; k < 40; k++) store.SetInt($"k{k:00}", 1000 + k);
        for (var k = 0; k < 10; k++) store.SetString($"s{k}", $"text {k}");
        store.Save();
        var good = File.ReadAllBytes(StoreFile);
        // The stored keys and values are ASCII, so a character position in this text can be
        // compared with the byte position `at`.
        var text = System.Text.Encoding.UTF8.GetString(good);
        // The fixed seed makes a failing run repeatable.
        var random = new Random(1234);
        for (var run = 0; run < 300; run++)
        {
            var bytes = (byte[])good.Clone();
            // From here on `at` marks where the damage begins. It can be 0, which in the cut-short
            // case leaves an empty file.
            var at = random.Next(bytes.Length);
            switch (run % 3)
            {
                case 0: bytes = bytes[..at]; break;                                  // cut short
                case 1: bytes[at] = (byte)random.Next(256); break;                  // one byte changed
                // The old `at` first sets the junk length, 1 to 64 bytes, and then moves to the
                // end of the good data, so all 40 ints must survive.
                default: bytes = [.. bytes, .. RandomBytes(random, 1 + at % 64)]; at = good.Length; break; // junk after the end
            }
            File.WriteAllBytes(StoreFile, bytes);
            foreach (var f in Directory.GetFiles(_dir, "*.damaged-*")) File.Delete(f);

            var loaded = Open();
            // A key whose whole entry (and the byte after it) lies before the damage still reads back.
            for (var k = 0; k < 40; k++)
            {
                // Must match the way the store writes an entry, including the single space after
                // the colon.
                var entry = $"\"k{k:00}\": {1000 + k}";
                // The extra one covers the byte after the number. If the comma behind 1007 became
                // a 5, the file would say 10075, so a key counts as undamaged only when that byte
                // is intact too.
                var end = text.IndexOf(entry, StringComparison.Ordinal) + entry.Length + 1;
                if (end <= at) Assert.Equal(1000 + k, loaded.GetInt($"k{k:00}"));
            }
        }
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var b = new byte[count];
        random.NextBytes(b);
        return b;
    }

    /// <summary>
    /// The two loads run back to back, so the names given to the copies must differ even within a
    /// short moment.
    /// </summary>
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
        // Looks like a save that was interrupted before its rename: unfinished JSON beside a
        // complete store file. The value must come from the complete file, and loading removes the
        // leftover without a log line.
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
        // The parent of this path is a file, so no folder or store file can be created there.
        var store = new PreferenceStore(Path.Combine(blocker, "preferences.json"), _log);
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(LogLevel.Error, Assert.Single(_log.Entries).Level);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(1, store.GetInt("a"));
    }

    [Fact]
    public void ASaveThatKeepsFailingIsLoggedOnceLeavesNoTemporaryFileAndTheLastGoodFileStays()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        var lastGood = File.ReadAllBytes(StoreFile);
        // The store file is now a folder: the write of the temporary file works, the rename over it does not.
        File.Move(StoreFile, StoreFile + ".good");
        Directory.CreateDirectory(StoreFile);

        store.SetInt("a", 2);
        // Five failures in a row give one error line, not five.
        for (var i = 0; i < 5; i++) store.Save();

        Assert.Equal(LogLevel.Error, Assert.Single(_log.Entries).Level);
        Assert.False(File.Exists(StoreFile + ".tmp"));
        Assert.True(store.HasUnsavedChanges);

        Directory.Delete(StoreFile);
        File.Move(StoreFile + ".good", StoreFile);
        Assert.Equal(lastGood, File.ReadAllBytes(StoreFile));
        // No new `SetInt` is needed: the failed saves left the value 2 pending, and this call
        // writes it.
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2, Open().GetInt("a"));
        Assert.Equal(2, _log.Entries.Count); // the error, then one line that saving works again
    }

    /// <summary>
    /// A null row leaves the key missing, which counts as 0 and gives 1. At `int.MaxValue` the
    /// counter stays put instead of wrapping round to a negative number.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(41, 42)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void ACounterCountsUpAndStopsAtItsMaximum(int? stored, int expected)
    {
        var store = Open();
        if (stored is { } s) store.SetInt("n", s);
        Assert.Equal(expected, store.Increment("n"));
        Assert.Equal(expected, store.GetInt("n"));
    }

    [Fact]
    public void EngineSavesChangesAtTheEndOfTheFrameAndOnQuit()
    {
        var host = new HeadlessHost(_dir);
        var engine = host.CreateEngine(new DirectoryAssetSource(_dir));
        // An hour cannot pass in these few frames, so a save seen below comes from the
        // first-change rule, the zero interval or the quit.
        engine.Prefs.AutoSaveInterval = TimeSpan.FromHours(1);

        engine.Prefs.SetInt("coins", 3);
        engine.Step(1 / 60f);
        Assert.Equal(3, Open().GetInt("coins")); // first change after a quiet spell: saved that frame

        engine.Prefs.SetInt("coins", 4);
        engine.Step(1 / 60f);
        Assert.Equal(3, Open().GetInt("coins")); // within the interval: waits
        Assert.True(engine.Prefs.HasUnsavedChanges);

        engine.Prefs.AutoSaveInterval = TimeSpan.Zero;
        // The pending change becomes due through the shorter interval alone, with no new write.
        engine.Step(1 / 60f);
        Assert.Equal(4, Open().GetInt("coins"));

        engine.Prefs.AutoSaveInterval = TimeSpan.FromHours(1);
        engine.Prefs.SetString("name", "Ada");
        // Quitting saves at once, with no frame stepped and the hour not over.
        engine.NotifyQuit();
        Assert.Equal("Ada", Open().GetString("name"));
    }

    [Fact]
    public void ADeferredSaveLandsOnTheEnginesClockHoweverBusyTheMachine()
    {
        var host = new HeadlessHost(_dir);
        var engine = host.CreateEngine(new DirectoryAssetSource(_dir));
        engine.Prefs.SetInt("coins", 3);
        engine.Step(1 / 60f); // saved at once
        engine.Prefs.SetInt("coins", 4);
        Thread.Sleep(600); // more than the interval passes on the wall clock, none in the game
        // 25 frames are about 0.42 s of game time, and the ten after them bring it to about 0.58
        // s. The default interval has to end between the two, so changing it means changing these
        // counts.
        for (var i = 0; i < 25; i++) engine.Step(1 / 60f);
        Assert.True(engine.Prefs.HasUnsavedChanges);
        for (var i = 0; i < 10; i++) engine.Step(1 / 60f);
        Assert.False(engine.Prefs.HasUnsavedChanges);
        Assert.Equal(4, Open().GetInt("coins"));
    }
}
