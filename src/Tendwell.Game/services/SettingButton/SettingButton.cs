/*
 * Keeps a settings panel and the button's background in opposite states: the active flag is the
 * single source, OnSettingButton flips it, and UpdateUI copies it to the scene objects, as OnStart
 * also does once for the initial state.
 */
using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>Opens and closes the settings group and opens the privacy-policy page.</summary>
public sealed class SettingButton : Component
{
    public const string PrivacyPolicyPath = "/privacy.html";

    /// <summary>Where the privacy-policy page lives; the path is fixed.</summary>
    public string privacyPolicyHost = "https://www.tendwell.example";

    public bool active;
    public bool isAndroid;
    public SceneObject? SettingGroup;
    public SceneObject? SettingButtonBackground;
    public SceneObject? AndroidBackground;
    public SceneObject? IosBackground;

    protected override void OnStart()
    {
        isAndroid = true;
        AndroidBackground?.SetActive(true);
        IosBackground?.SetActive(false);
        UpdateUI();
    }

    public void OnSettingButton()
    {
        active = !active;
        UpdateUI();
    }

    public void OnInfoButton() => ExternalLink.Open(Engine, privacyPolicyHost.TrimEnd('/') + PrivacyPolicyPath);

    public void UpdateUI()
    {
        // An unassigned object is skipped, so the other one still switches.
        SettingGroup?.SetActive(active);
        SettingButtonBackground?.SetActive(!active);
    }
}
