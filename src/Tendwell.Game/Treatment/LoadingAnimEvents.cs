using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Treatment;

/// <summary>Operations a tray game's start-up and title animations call at set frames: its loading scene, a click, a web address.</summary>
public abstract class LoadingAnimEvents : Component
{
    protected abstract TrayGame Game { get; }

    /// <summary>The game's own start-up scene.</summary>
    protected abstract string LoadingScene { get; }

    public void LoadScene() => Scenes.Load(LoadingScene);

    public void PlayButtonClickSound(bool playButtonSound)
    {
        if (playButtonSound) Game.Sounds.Play("ButtonClick");
    }

    /// <summary>Only web addresses open, through the system's opener.</summary>
    public void OpenUrl(string url) => ExternalLink.Open(Engine, url);
}
