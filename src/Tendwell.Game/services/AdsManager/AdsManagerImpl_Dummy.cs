namespace TolvaneSDK;

/// <summary>The placeholder used when the remote setting does not select the real implementation: no ads at all.</summary>
public sealed class AdsManagerImpl_Dummy : IAdsManagerImpl
{
    public readonly string TAG = "AdsManagerImpl_Dummy";

    public void Init() { }
    public bool isInitialized() => true;
    public void ShowBannerAd() { }
    public void HideBannerAd() { }
    public void RemoveBanner() { }
    public void ShowInterstitial(string? ad_unit_name, string location) { }
    public bool IsInterstitialReady() => true;
    public bool IsRewardedAdReady() => false;
    public void ShowRewardedAd(string location) { }
    public void setVideoRewardedListener(Action call) { }
    public AdsManager.AppOpenAdStatus GetAppOpenAdStatus() => AdsManager.AppOpenAdStatus.Uninitialized;
    public void ShowAppOpenAd() { }
}
