using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>The start-up animation events on the foot board and start-up scene.</summary>
public class AnimEvents : LoadingAnimEvents
{
    protected override TrayGame Game => FootGame.Value;
    protected override string LoadingScene => FootScenes.Loading;
}
