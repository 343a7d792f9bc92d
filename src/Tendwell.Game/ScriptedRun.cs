using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game;

/// <summary>
/// Sets up a run that plays a road script, alike in the window and headless: the script's preferences, and the
/// remote settings and ad network answering in step with the frames instead of from their threads, so that a road
/// plays the same frames on every run. Call after the content is registered and before the first scene loads.
/// </summary>
public static class ScriptedRun
{
    public static void Prepare(GameEngine engine, PlayScript script, string? remoteConfigSource = null)
    {
        script.Prepare(engine);
        InStep(engine, remoteConfigSource, servedValues: true);
    }

    /// <summary>
    /// The remote settings and the ad network answer in step with the frames, not from their threads. A road plays
    /// the app as shipped (the served values over the declared defaults); a test world may keep the declared ones.
    /// </summary>
    public static void InStep(GameEngine engine, string? remoteConfigSource = null, bool servedValues = false)
    {
        StatManager.Client = servedValues
            ? DesktopAnalyticsClient.For(engine, remoteConfigSource, lockstep: true)
            : new DesktopAnalyticsClient(engine.Platform.DataFolder, engine.Log, engine.Clock, remoteConfigSource) { Lockstep = true };
        LocalAdNetwork.Current.Lockstep = true;
    }
}
