using Tendwell.Game.Frame;

namespace Ear;

/// <summary>The ear game's scene object events: the shared ones, its sound hooks silent.</summary>
public class SceneObjectEvents : ObjectAnimationEvents
{
}
