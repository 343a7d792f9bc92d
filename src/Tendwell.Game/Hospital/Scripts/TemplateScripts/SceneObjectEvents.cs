using Tendwell.Game.Frame;

namespace Hospital;

/// <summary>The hospital game's scene object events: the shared ones, its sound hooks silent.</summary>
public class SceneObjectEvents : ObjectAnimationEvents
{
}
