/*
 * Runs the start scene frame by frame with a headless host and checks how long it waits for the
 * remote settings, what it reports and when the hub takes over. Each test builds a Run, sets the
 * fetch flags on the shared StatManager, and plays frames until the active scene changes or 8
 * seconds pass. The outcome is read from the scene name, the elapsed play time and the analytics
 * log.
 */
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Shell;

/// <summary>The start scene: a bounded settings wait, the ad layer, then the hub shown when the bar reaches 100.</summary>
public class StartSplashTests
{
    private sealed class Run
    {
        public readonly GameEngine Engine;
        public readonly PlayDriver Play;

        /// <summary>
        /// Zero means the settings are there before the first frame, a positive number is the count
        /// of waits after which the test delivers them, and -1 means they never come.
        /// </summary>
        public Run(int fetchedAfterWaits)
        {
            var host = new HeadlessHost();
            Engine = GameStart.Engine(host);
            GameStart.InStep(Engine);
            Engine.Scenes.Register(QuelmarSplashScene.HubScene, (scene, _) => scene.AddRoot("Hub"));
            Engine.Scenes.LoadImmediately(CommonSplashScene.Name);
            Play = new PlayDriver(Engine, host);
            Stats = StatManager.Instance;
            Stats.remoteFetched = fetchedAfterWaits == 0;
            FetchedAfterWaits = fetchedAfterWaits;
        }

        public StatManager Stats { get; }
        public int FetchedAfterWaits { get; }
        public QuelmarSplashScene Splash => Engine.FindComponent<QuelmarSplashScene>()!;

        public List<string> Events() => File.ReadAllLines(Path.Combine(Engine.Platform.DataFolder, DesktopAnalyticsClient.AnalyticsFileName)).ToList();
    }

    [Theory]
    [InlineData(0, 0f, "ns_config_success")]
    [InlineData(3, 1.5f, "ns_config_success")]
    [InlineData(-1, 5f, "ns_config_failed")]
    public void TheSettingsWaitIsBoundedAndReported(int fetchedAfterWaits, float waitSeconds, string expectedEvent)
    {
        var run = new Run(fetchedAfterWaits);
        var bars = new List<uint>();
        var start = run.Play.Time;
        while (run.Engine.Scenes.ActiveName == CommonSplashScene.Name && run.Play.Time - start < 8f)
        {
            // Each wait adds 5 to the bar, so for 3 waits the settings arrive when it shows 15,
            // after 1.5 seconds. Without them ten waits of half a second end at 5 seconds.
            if (fetchedAfterWaits > 0 && run.Splash._nowprocess == 5u * (uint)fetchedAfterWaits) run.Stats.remoteFetched = true;
            run.Play.Frame();
            // Checked again because the frame just played may have activated the hub, and then
            // there is no splash to read.
            if (run.Engine.Scenes.ActiveName == CommonSplashScene.Name) bars.Add(run.Splash._nowprocess);
        }

        Assert.Equal(QuelmarSplashScene.HubScene, run.Engine.Scenes.ActiveName);
        Assert.Contains(run.Events(), e => e.Contains($"\"{expectedEvent}\""));
        // The bar never goes back, passes 50 only after the wait, and the hub shows 20 frames after 80.
        Assert.Equal(bars.OrderBy(b => b), bars);
        Assert.Equal(99u, bars[^1]); // the frame that reaches 100 also activates the hub
        var waitsDone = fetchedAfterWaits < 0 ? 10 : fetchedAfterWaits;
        // The tenth wait shows 50, the same value the ad step sets next.
        Assert.Equal(waitsDone == 10 ? 45u : (uint)(5 * waitsDone), bars.Where(b => b < 50).DefaultIfEmpty(0u).Max());
        Assert.InRange(run.Play.Time - start, waitSeconds, waitSeconds + 1f);
    }

    [Fact]
    public void A_fetch_that_has_already_failed_is_not_waited_for()
    {
        var run = new Run(-1);
        // Finished but not fetched means failure, so the start must take under a second instead of
        // the full five.
        run.Stats.remoteFetchFinished = true;
        var start = run.Play.Time;
        while (run.Engine.Scenes.ActiveName == CommonSplashScene.Name && run.Play.Time - start < 8f) run.Play.Frame();

        Assert.Equal(QuelmarSplashScene.HubScene, run.Engine.Scenes.ActiveName);
        Assert.InRange(run.Play.Time - start, 0f, 1f);
        Assert.Contains(run.Events(), e => e.Contains("\"ns_config_failed\""));
    }
}
