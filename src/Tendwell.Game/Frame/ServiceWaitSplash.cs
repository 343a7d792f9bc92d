using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Frame;

/// <summary>
/// A splash that waits for the services (at most <see cref="MaxWaitSeconds"/>, so a service that never starts
/// cannot hold the child on the splash), starts the ad layer and loads <see cref="sceneToLoad"/>.
/// </summary>
public abstract class ServiceWaitSplash : Component
{
    public const float MaxWaitSeconds = 10f;
    public const float CheckInterval = 0.05f;

    public string sceneToLoad = "";

    /// <summary>How the splash names itself in the log.</summary>
    protected abstract string LogName { get; }

    /// <summary>The scene the splash leads to.</summary>
    protected abstract string NextScene { get; }

    /// <summary>What the game reads before the wait begins.</summary>
    protected virtual void BeforeWait() { }

    protected override void OnStart()
    {
        sceneToLoad = NextScene;
        BeforeWait();
        StartSequence(WaitForServices());
    }

    public IEnumerator WaitForServices()
    {
        var waited = 0f;
        // One wait and one line, reused: the checks allocate nothing while the splash waits.
        var check = Wait.Seconds(CheckInterval);
        var waiting = $"{LogName}: waiting for the services";
        while (!StatManager.Instance.servicesInitialized)
        {
            if (waited >= MaxWaitSeconds - CheckInterval / 2f)
            {
                Log.Warn($"{LogName}: the services did not start within {MaxWaitSeconds} s; going on without them");
                break;
            }
            Log.Info(waiting);
            yield return check;
            waited += CheckInterval;
        }
        AdsManager.Instance.Init();
        Scenes.Load(sceneToLoad);
    }
}
