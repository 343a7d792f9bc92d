using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Hand;

/// <summary>
/// The hand game's own splash for a start straight into the game: fills its bar while it waits a bounded time for
/// the services, starts the ad layer and opens the title. The hub does not come this way.
/// </summary>
public class SplashScene : Component
{
    public const float Budget = 5f;

    public Image? progressBar;
    public float myProgress;
    public string sceneToLoad = "";
    public int appStartedNumber;

    protected override void OnStart()
    {
        progressBar = Engine.Find("ProgressBar")?.GetComponent<Image>();
        StartSequence(LoadeSceneKids());
    }

    public IEnumerator LoadeSceneKids()
    {
        sceneToLoad = HandScenes.Main;
        var budget = Budget;
        var step = Engine.Time.FixedDeltaTime;
        // One wait, reused: the checks allocate nothing while the splash waits.
        var tick = Wait.Seconds(step);
        while (!StatManager.Instance.servicesInitialized && budget > 0f)
        {
            budget -= step;
            myProgress += step / Budget;
            if (progressBar != null) progressBar.FillAmount = myProgress;
            yield return tick;
        }
        AdsManager.Instance.Init();
        if (progressBar != null) progressBar.FillAmount = 1f;
        Scenes.LoadInBackground(sceneToLoad);
    }
}
