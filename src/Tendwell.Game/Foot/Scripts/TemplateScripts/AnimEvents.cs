using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>The hand's animation events on the foot board.</summary>
public class AnimEvents : Hand.AnimEvents
{
    protected override TrayGame Game => FootGame.Value;
    protected override string LoadingScene => FootScenes.Loading;
}
