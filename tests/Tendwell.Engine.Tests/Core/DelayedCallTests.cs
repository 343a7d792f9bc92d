namespace Tendwell.Engine.Tests.Core;

public class DelayedCallTests
{
    public sealed class Caller : Component
    {
        public List<string> Journal = new();
        private void Ping() => Journal.Add($"Ping {Time.FrameCount}");
        public void Pong() => Journal.Add($"Pong {Time.FrameCount}");
    }

    // Set up between frames 1 and 2 (at 0.125 s), then eleven frames of 0.125 s.
    public static TheoryData<string, Action<Caller>, string[]> Cases => new()
    {
        { "no delay: next frame", c => c.CallLater("Ping", 0f), ["Ping 2"] },
        { "after a delay", c => c.CallLater("Ping", 0.5f), ["Ping 5"] },
        { "repeating", c => c.CallRepeating("Ping", 0.25f, 0.5f), ["Ping 3", "Ping 7", "Ping 11"] },
        { "two, in due order", c => { c.CallLater("Ping", 0.5f); c.CallLater("Pong", 0.25f); }, ["Pong 3", "Ping 5"] },
        { "cancel one", c => { c.CallLater("Ping", 0.25f); c.CallRepeating("Pong", 0.25f, 1f); c.CancelCall("Ping"); }, ["Pong 3", "Pong 11"] },
        { "cancel all", c => { c.CallLater("Ping", 0.25f); c.CallRepeating("Pong", 0.25f, 1f); c.CancelAllCalls(); }, [] },
        { "component destroyed", c => { c.CallLater("Ping", 0.5f); c.Destroy(c); }, [] },
        { "object destroyed", c => { c.CallLater("Ping", 0.5f); c.Destroy(c.SceneObject); }, [] },
    };

    [Theory, MemberData(nameof(Cases))]
    public void CallsFallDueOnTheirFrame(string _, Action<Caller> setUp, string[] expected)
    {
        using var t = new TestEngine();
        var c = t.Add("O").AddComponent<Caller>(x => x.Journal = t.Journal);
        t.Step();
        setUp(c);
        t.Step(11);
        Assert.Equal(expected, t.Journal);
        Assert.Empty(t.Engine.Log.Entries);
    }

    [Fact]
    public void IsCallPendingFollowsTheCall()
    {
        using var t = new TestEngine();
        var c = t.Add("O").AddComponent<Caller>(x => x.Journal = t.Journal);
        c.CallLater("Ping", 0.25f);
        c.CallRepeating("Pong", 0f, 0.25f);
        Assert.True(c.IsCallPending("Ping") && c.IsCallPending("Pong"));
        Assert.False(c.IsCallPending("Other"));
        t.Step(3);
        Assert.False(c.IsCallPending("Ping"));
        Assert.True(c.IsCallPending("Pong"));
        c.CancelCall("Pong");
        Assert.False(c.IsCallPending("Pong"));
    }

    [Fact]
    public void CallOfAMissingNameIsReportedWhenDue()
    {
        using var t = new TestEngine();
        var c = t.Add("O").AddComponent<Caller>();
        c.CallLater("Nothing", 0f);
        t.Step();
        var line = Assert.Single(t.Engine.Log.Entries);
        Assert.Equal((LogLevel.Warning, "O: no receiver for 'Nothing' on Caller"), (line.Level, line.Message));
    }
}
