using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Baby;

/// <summary>
/// The baby splash: reads the game state, fills its bar while the services start (at most 10 s), starts the ads
/// and loads the home screen in the background, the bar following the load.
/// </summary>
public sealed class SplashScene : Component
{
    public const float MaxWaitSeconds = 10f;

    public Image? progressBar;
    public float myProgress;
    public string sceneToLoad = "";
    public SceneLoadOperation? progress;

    protected override void OnStart()
    {
        GameData.Init();
        sceneToLoad = BabyScenes.Home;
        GameData.selectedMinigameIndex = -1;
        progressBar ??= Engine.Find("ProgressBar")?.GetComponent<Image>();
        StartSequence(Loading());
    }

    protected override void OnFrame()
    {
        if (progress != null && progress.Progress > 0.49f) Show(progress.Progress);
    }

    private IEnumerator Loading()
    {
        var step = Wait.Seconds(0.05f);
        var waited = 0f;
        while (!StatManager.Instance.servicesInitialized && waited < MaxWaitSeconds)
        {
            if (myProgress < 0.1f) Show(myProgress = MathF.Min(0.1f, myProgress + 0.01f));
            yield return step;
            waited += 0.05f;
        }
        AdsManager.Instance.Init();
        while (myProgress < 0.25f - 1e-4f) { Show(myProgress += 0.05f); yield return step; }
        while (myProgress < 0.5f - 1e-4f) { Show(myProgress += 0.05f); yield return step; }
        progress = Scenes.LoadInBackground(sceneToLoad);
    }

    private void Show(float value)
    {
        if (progressBar != null) progressBar.FillAmount = value;
    }
}
