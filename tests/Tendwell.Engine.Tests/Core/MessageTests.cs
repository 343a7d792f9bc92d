/*
 * Checks messages sent by method name to the components of an object, or of an object and its
 * descendants. Target builds one object with two receivers and a deaf component between them, all
 * writing to the engine's journal. The tests send to it or broadcast from its parent, then compare
 * the journal or the log.
 */
namespace Tendwell.Engine.Tests.Core;

public class MessageTests
{
    private sealed class NoArgument : Component
    {
        public List<string> Journal = new();
        public void Hit() => Journal.Add("no argument");
    }

    private sealed class WithArgument : Component
    {
        public List<string> Journal = new();
        /// <summary>
        /// Private and with a parameter, while the other Hit is public without one; the same
        /// message must reach both.
        /// </summary>
        private void Hit(int strength) => Journal.Add($"argument {strength}");
    }

    /// <summary>
    /// Has no Hit, and must be passed over without a log line as long as another component receives
    /// the message.
    /// </summary>
    private sealed class Deaf : Component;

    /// <summary>
    /// The engine is handed to the caller, which has to dispose it; the tests do so with "using var
    /// _ = t".
    /// </summary>
    private static (TestEngine, SceneObject) Target()
    {
        var t = new TestEngine();
        var o = t.Add("Root").AddChild("Target");
        o.AddComponent<WithArgument>(c => c.Journal = t.Journal);
        o.AddComponent<Deaf>();
        o.AddComponent<NoArgument>(c => c.Journal = t.Journal);
        return (t, o);
    }

    [Fact]
    public void MessageReachesEveryComponentInOrderWithItsArgument()
    {
        var (t, o) = Target();
        using var _ = t;
        o.SendMessage("Hit", 5);
        o.SendMessage("Hit");
        // The second message has no argument, so the int parameter gets its default, 0.
        Assert.Equal(new[] { "argument 5", "no argument", "argument 0", "no argument" }, t.Journal);
        Assert.Empty(t.Engine.Log.Entries);
    }

    [Fact]
    public void BroadcastReachesTheObjectAndItsActiveDescendants()
    {
        var (t, o) = Target();
        using var _ = t;
        var root = o.Parent!;
        // Switched off after the component is added, so a broadcast that ignored the active state
        // would add a third line.
        root.AddChild("Off").AddComponent<NoArgument>(c => c.Journal = t.Journal).SceneObject.SetActive(false);
        root.BroadcastMessage("Hit", 2);
        Assert.Equal(new[] { "argument 2", "no argument" }, t.Journal);
    }

    public static TheoryData<bool, bool, LogLevel?> Missing => new()
    {
        { false, true, LogLevel.Warning },
        { true, true, LogLevel.Error },
        { true, false, null },
    };

    [Theory, MemberData(nameof(Missing))]
    public void MissingReceiverIsReported(bool strict, bool requireReceiver, LogLevel? expected)
    {
        var (t, o) = Target();
        using var _ = t;
        // Strict names raise the missing receiver from a warning to an error, but only where a
        // receiver is required.
        t.Engine.Dispatcher.StrictNames = strict;
        o.SendMessage("Miss", null, requireReceiver);
        if (expected == null) { Assert.Empty(t.Engine.Log.Entries); return; }
        var line = Assert.Single(t.Engine.Log.Entries);
        Assert.Equal((expected.Value, "Root/Target: no receiver for 'Miss'"), (line.Level, line.Message));
    }
}
