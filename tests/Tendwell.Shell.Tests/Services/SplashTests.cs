/*
 * Plays the splash scene in frames of a sixtieth of a second until the start scene is active, and
 * checks how long that took and which analytics events were written. Run holds the host, the
 * engine and the played time; it writes the optional remote config file before creating the
 * engine, so the fetch meets it. One test has no remote file and the other a malformed one, and
 * both must finish in the same span.
 */
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

/// <summary>The first scene of the app, played from its first frame to the start scene's load.</summary>
public class SplashTests
{
    private sealed class Run
    {
        public readonly HeadlessHost Host = new();
        public readonly GameEngine Engine;
        public float Time;

        public Run(string? remoteConfig)
        {
            if (remoteConfig != null) File.WriteAllText(Path.Combine(Host.DataFolder, DesktopAnalyticsClient.RemoteConfigFileName), remoteConfig);
            Engine = Host.CreateEngine();
            GameContent.Register(Engine);
            ScriptedRun.InStep(Engine);
            // Stands in for the start scene, which the shell provides.
            Engine.Scenes.Register(TolvaneAppInfo.StartSceneName, (_, _) => { });
            Engine.Scenes.LoadImmediately(GameContent.FirstScene);
        }

        /// <summary>
        /// Searches the engine at each read and fails if no splash component is found, so a test
        /// that needs the bar after the scene change must take it beforehand.
        /// </summary>
        public Image Bar => Engine.FindComponent<TolvaneSDKSplashScene>()!.slider!;

        /// <summary>Plays frames until the start scene is active.</summary>
        public float UntilStartScene(float within)
        {
            while (Engine.Scenes.ActiveName != TolvaneAppInfo.StartSceneName)
            {
                // The limit counts played time rather than real time: 4 s is about 240 frames,
                // however fast they run.
                if (Time > within) throw new Xunit.Sdk.XunitException($"no start scene after {Time:0.0} s; bar at {Bar.FillAmount:0.00}");
                Engine.Step(1 / 60f);
                Time += 1 / 60f;
            }
            return Time;
        }

        public List<string> Events() =>
            File.Exists(Path.Combine(Host.DataFolder, DesktopAnalyticsClient.AnalyticsFileName))
                ? File.ReadAllLines(Path.Combine(Host.DataFolder, DesktopAnalyticsClient.AnalyticsFileName)).ToList()
                : new();
    }

    [Fact]
    public void WithNoRemoteFileTheSplashReachesTheStartSceneInAboutThreeSeconds()
    {
        var run = new Run(null);
        // Taken while the splash is still loaded, because the fill is checked after the start
        // scene has replaced it.
        var bar = run.Bar;
        var t = run.UntilStartScene(within: 4f);
        Assert.InRange(t, 2f, 3.5f);
        Assert.Contains(run.Events(), e => e.Contains("\"ns_config_success\""));
        Assert.DoesNotContain(run.Events(), e => e.Contains("\"ns_config_failed\""));
        // The splash moves on with the bar at 0.7, not full; the comparison is to three decimals.
        Assert.Equal(0.7f, bar.FillAmount, 3);
    }

    [Fact]
    public void WithAMalformedRemoteFileTheSplashGoesOnAsSoonAsTheFetchHasFailed()
    {
        var run = new Run("{ this is not json");
        var t = run.UntilStartScene(within: 14f);
        // The failed fetch has finished: waiting out the settings step's 10 s would only hold the child up.
        Assert.InRange(t, 2f, 3.5f);
        Assert.Contains(run.Events(), e => e.Contains("\"ns_config_failed\""));
        Assert.Single(run.Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("remote config:"));
    }
}
