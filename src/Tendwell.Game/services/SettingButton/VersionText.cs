using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>Shows the app's version on the text element of its own object.</summary>
public sealed class VersionText : Component
{
    public Text? versionText;

    protected override void OnStart()
    {
        versionText = SceneObject.GetComponent<Text>();
        if (versionText == null) { Log.Warn($"{SceneObject.Path}: no text element to show the version on"); return; }
        versionText.Content = "Ver " + Engine.Platform.Version;
    }
}
