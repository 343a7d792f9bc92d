namespace TolvaneSDK;

/// <summary>The kinds of ad the local network serves.</summary>
public enum LocalAdFormat { Banner, Interstitial, Rewarded, AppOpen }
