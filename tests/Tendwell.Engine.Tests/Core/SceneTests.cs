/*
 * Checks when a scene change takes effect, what survives it and what a refused one leaves
 * untouched. A test builds a Fixture, asks its scene manager for a load and steps the engine,
 * because Load and LoadInBackground do their work during a step. Order is read from journals: the
 * engine's shared one takes the build, loaded and new-object lines, while the two old roots each
 * log to a list of their own.
 */
namespace Tendwell.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>An engine with "S" active holding a kept root and a plain root, and a scene "U" that builds one logged object.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The extra scene "T" has no objects; building it only writes a journal line, which suits
        /// tests that look at the old roots alone.
        /// </summary>
        public readonly TestEngine T = new("T");
        public readonly SceneObject Kept, Plain;
        public readonly Logger KeptLog, PlainLog;

        public Fixture()
        {
            Kept = T.Add("Kept");
            Kept.AddChild("Child");
            T.Engine.Scenes.KeepAcrossLoads(Kept);
            KeptLog = Kept.AddComponent<Logger>(c => c.Label = "kept");
            Plain = T.Add("Plain");
            PlainLog = Plain.AddComponent<Logger>(c => c.Label = "plain");
            T.Engine.Scenes.Register("U", (scene, _) =>
            {
                T.Journal.Add("build U");
                // The journal is handed over in the setup callback, so that even "created" lands
                // in the shared list.
                scene.AddRoot("New").AddComponent<Logger>(c => { c.Label = "new"; c.Journal = T.Journal; });
            });
            T.Engine.Scenes.SceneLoaded += s => T.Journal.Add($"loaded {s.Name}");
            // This step gets the old roots' first-time lines out of the way. Only the kept log is
            // then cleared; the plain one keeps its early lines, so a test must look at its tail.
            T.Step();
            KeptLog.Journal.Clear();
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void LoadHappensAtTheFramesLoadStep()
    {
        using var f = new Fixture();
        var scenes = f.T.Engine.Scenes;
        scenes.Load("U");
        Assert.Equal("S", scenes.ActiveName);
        Assert.Empty(f.T.Journal);
        // One step creates the new object and switches it on but does not start it: no "new start"
        // or "new frame" follows "loaded U".
        f.T.Step();
        Assert.Equal("U", scenes.ActiveName);
        // The new scene's objects are created before the loaded event.
        Assert.Equal(new[] { "build U", "new created", "new on", "loaded U" }, f.T.Journal);
        Assert.Equal(0f, f.T.Engine.Time.TimeSinceSceneLoad);
        f.T.Step();
        Assert.Equal(0.125f, f.T.Engine.Time.TimeSinceSceneLoad);
    }

    [Fact]
    public void KeptObjectsSurviveALoadAndTheOthersAreDestroyed()
    {
        using var f = new Fixture();
        f.T.Engine.Scenes.Load("T");
        f.T.Step();

        Assert.Equal(new[] { "plain off", "plain destroyed" }, f.PlainLog.Journal[^2..]);
        Assert.False(f.Plain.IsAlive || f.PlainLog.IsAlive);
        Assert.True(f.Kept.IsAlive && f.KeptLog.IsAlive);
        // Kept components go on with their steps and are not created again.
        Assert.Equal(new[] { "kept frame", "kept late" }, f.KeptLog.Journal.Where(l => !l.EndsWith("fixed")));
        Assert.Same(f.Kept.Find("Child"), f.T.Engine.Find("Kept/Child"));
        // The lookup that includes inactive objects shows that the plain root is gone, not merely
        // switched off.
        Assert.Null(f.T.Engine.FindIncludingInactive("Plain"));
    }

    [Fact]
    public void BackgroundLoadHoldsAtNinetyPercentUntilAllowed()
    {
        using var f = new Fixture();
        var scenes = f.T.Engine.Scenes;
        var op = scenes.LoadInBackground("U")!;
        op.AllowSceneActivation = false;
        Assert.Equal((0f, false), (op.Progress, op.IsDone));

        // Five frames are more than the load needs, so what holds it at 0.9 is the missing
        // permission.
        f.T.Step(5);
        Assert.Equal((0.9f, false), (op.Progress, op.IsDone));
        Assert.Equal("S", scenes.ActiveName);
        Assert.True(f.Plain.IsAlive);
        // Built once, but nothing in it runs before activation.
        Assert.Equal(new[] { "build U" }, f.T.Journal);

        // The next step activates the scene already built, so the journal gains three lines and no
        // second "build U".
        op.AllowSceneActivation = true;
        f.T.Step();
        Assert.Equal((1f, true), (op.Progress, op.IsDone));
        Assert.Equal("U", scenes.ActiveName);
        Assert.Equal(new[] { "build U", "new created", "new on", "loaded U" }, f.T.Journal);
        Assert.False(f.Plain.IsAlive);
    }

    /// <summary>
    /// The background case also checks its own result: an unknown name gives null instead of an
    /// operation to wait on.
    /// </summary>
    public static TheoryData<string, Action<SceneManager>> UnknownLoads => new()
    {
        { "load", s => s.Load("Nowhere") },
        { "background load", s => Assert.Null(s.LoadInBackground("Nowhere")) },
        { "load at once", s => s.LoadImmediately("Nowhere") },
    };

    [Theory, MemberData(nameof(UnknownLoads))]
    public void UnknownNameIsOneLogLineAndNoChange(string _, Action<SceneManager> load)
    {
        using var f = new Fixture();
        // Clearing the log first lets the count below cover this load alone.
        f.T.Engine.Log.Clear();
        load(f.T.Engine.Scenes);
        // Stepping on shows that no load was left pending and that the message is not repeated
        // each frame.
        f.T.Step(3);
        var line = Assert.Single(f.T.Engine.Log.Entries);
        Assert.Contains("'Nowhere'", line.Message);
        Assert.Equal("S", f.T.Engine.Scenes.ActiveName);
        Assert.True(f.Plain.IsAlive);
        Assert.DoesNotContain("plain off", f.PlainLog.Journal);
        Assert.Empty(f.T.Journal);
    }
}
