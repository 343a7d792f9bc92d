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
        StatManager.Client = DesktopAnalyticsClient.For(engine, remoteConfigSource, lockstep: true);
        LocalAdNetwork.Current.Lockstep = true;
    }
}
