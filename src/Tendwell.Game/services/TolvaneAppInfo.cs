/// <summary>
/// Build constants of the services layer. Account keys are not built in as constants: they are settings read from
/// the environment, with the account's value as their default, and are never written to the log.
/// </summary>
public static class TolvaneAppInfo
{
    public const string StartSceneName = "Common_Splash";

    public const string banner = "tw-app-pub-7351902846613028/4120583761";
    public const string interstitial = "tw-app-pub-7351902846613028/4120583762";
    public const string rewarded = "tw-app-pub-7351902846613028/4120583763";
    public const string appopenad = "tw-app-pub-7351902846613028/4120583764";
    public const string interstitial_phase = "tw-app-pub-7351902846613028/4120583765";

    public const string ANDROID_TEST_DEVICE_ID = "5E1A9C3B7D2F4086A1B3C5D7E9F0A2B4";
    public const string IOS_TEST_DEVICE_ID = "9c8b7a6f5e4d3c2b1a09f8e7d6c5b4a3";

    /// <summary>Environment variable that overrides <see cref="mediation_appid"/>.</summary>
    public const string MediationAppIdVariable = "TENDWELL_MEDIATION_APPID";

    /// <summary>The mediation network's application key.</summary>
    public static string mediation_appid => AccountSetting(MediationAppIdVariable, "1f3a9c5e");

    /// <summary>An account setting: the environment's value when set, else the account's default.</summary>
    internal static string AccountSetting(string variable, string defaultValue)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(value) ? defaultValue : value.Trim();
    }
}
