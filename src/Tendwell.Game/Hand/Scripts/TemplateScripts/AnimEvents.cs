using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>Operations the hand game's animations call at set frames, on the hand's board and start-up scene.</summary>
public class AnimEvents : LoadingAnimEvents
{
    protected override TrayGame Game => HandGame.Value;
    protected override string LoadingScene => HandScenes.Loading;
}
