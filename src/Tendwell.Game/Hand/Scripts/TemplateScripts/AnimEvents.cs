using Tendwell.Engine;
using Tendwell.Game.Treatment;
using TolvaneSDK;

namespace Hand;

/// <summary>Operations the hand game's animations call at set frames.</summary>
public class AnimEvents : Component
{
    protected virtual TrayGame Game => HandGame.Value;

    /// <summary>The game's own start-up scene.</summary>
    protected virtual string LoadingScene => HandScenes.Loading;

    public void LoadScene() => Scenes.Load(LoadingScene);

    public void PlayButtonClickSound(bool playButtonSound)
    {
        if (playButtonSound) Game.Sounds.Play("ButtonClick");
    }

    /// <summary>Only web addresses open, through the system's opener.</summary>
    public void OpenUrl(string url) => ExternalLink.Open(Engine, url);
}
