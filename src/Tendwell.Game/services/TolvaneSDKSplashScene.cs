using System.Collections;
using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>
/// Drives the app's first scene: waits for the remote settings, starts the ad layer and waits for it, shows the
/// banner when it is ready, then loads the start scene. Every wait is bounded and fills its share of the bar.
/// </summary>
public sealed class TolvaneSDKSplashScene : Component
{
    public const float MAX_STEP_WAIT_TIME = 10f;

    public Image? slider;

    protected override void OnStart() => Init();

    public void Init()
    {
        if (slider != null) slider.FillAmount = 0f;
        StartSequence(StartLoading());
    }

    private IEnumerator StartLoading()
    {
        yield return WaitForRemoteSettings(MAX_STEP_WAIT_TIME, 0.3f);
        AdsManager.Instance.InitAfterATTrack();
        yield return WaitForAdsManager(MAX_STEP_WAIT_TIME, 0.3f);
        if (AdsManager.isInitialized())
        {
            yield return WaitForTime(2f, 0.1f);
            AdsManager.Instance.ShowBannerAd();
        }
        Scenes.Load(TolvaneAppInfo.StartSceneName);
    }

    public IEnumerator WaitForRemoteSettings(float maxWaitTime, float loadingBarPct)
    {
        // A fetch that has failed will not succeed later in this wait, so its end ends the wait too.
        yield return WaitStep(maxWaitTime, loadingBarPct, () => StatManager.Instance.remoteFetched || StatManager.Instance.remoteFetchFinished);
        if (StatManager.Instance.remoteFetched)
        {
            Log.Info("SplashScene: Remote Settings Success");
            StatManager.Instance.LogSimpleEvent("ns_config_success");
        }
        else
        {
            Log.Info("SplashScene: Remote Settings Timeout");
            StatManager.Instance.LogSimpleEvent("ns_config_failed");
        }
    }

    public IEnumerator WaitForAdsManager(float maxWaitTime, float loadingBarPct)
    {
        yield return WaitStep(maxWaitTime, loadingBarPct, AdsManager.isInitialized);
        Log.Info(AdsManager.isInitialized() ? "SplashScene: Ads Manager Success" : "SplashScene: Ads Manager Timeout");
    }

    public IEnumerator WaitForTime(float maxWaitTime, float loadingBarPct) =>
        WaitStep(maxWaitTime, loadingBarPct, static () => false);

    /// <summary>One wait: fills base + share × waited / max each frame until the condition holds or time is up.</summary>
    private IEnumerator WaitStep(float maxWaitTime, float share, Func<bool> condition)
    {
        var start = slider?.FillAmount ?? 0f;
        var waited = 0f;
        while (!condition() && waited < maxWaitTime)
        {
            waited += Time.DeltaTime;
            if (slider != null) slider.FillAmount = start + share * MathF.Min(waited, maxWaitTime) / maxWaitTime;
            yield return null;
        }
        if (slider != null) slider.FillAmount = start + share;
    }
}
