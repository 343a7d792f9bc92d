namespace TolvaneSDK;

/// <summary>The advertising work behind <see cref="AdsManager"/>; only the facade creates and calls one.</summary>
public interface IAdsManagerImpl
{
    void Init();
    bool isInitialized();
    void ShowBannerAd();
    void HideBannerAd();
    void RemoveBanner();
    void ShowInterstitial(string? ad_unit_name, string location);
    bool IsInterstitialReady();
    bool IsRewardedAdReady();
    void ShowRewardedAd(string location);
    void setVideoRewardedListener(Action call);
    AdsManager.AppOpenAdStatus GetAppOpenAdStatus();
    void ShowAppOpenAd();
}
