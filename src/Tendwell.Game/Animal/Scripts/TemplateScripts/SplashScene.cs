using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Animal;

/// <summary>The legacy splash: waits for the services' start-up, starts the ads and opens the game's home screen.</summary>
public sealed class SplashScene : Component
{
    public string sceneToLoad = "";
    public float myProgress;

    protected override void OnStart()
    {
        sceneToLoad = AnimalScenes.Home;
        StartSequence(WaitForServices());
    }

    private IEnumerator WaitForServices()
    {
        // One wait, reused: the checks allocate nothing while the splash waits.
        var check = Wait.Seconds(0.05f);
        while (!StatManager.Instance.servicesInitialized)
        {
            Log.Info("splash: waiting for the services");
            yield return check;
        }
        AdsManager.Instance.Init();
        LoadSceneSetFakeLoading();
    }

    public void LoadSceneSetFakeLoading() => Scenes.Load(sceneToLoad);
}
