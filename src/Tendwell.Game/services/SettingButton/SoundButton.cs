using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>A sound button without behaviour of its own; scenes carry it for its two pictures.</summary>
public sealed class SoundButton : Component
{
    public SceneObject? SoundEnableImage;
    public SceneObject? SoundDisableImage;

    public void UpdateGUI() { }

    public void OnClick() { }
}
