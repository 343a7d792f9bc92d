using Tendwell.Game.Frame;

namespace Dentist;

/// <summary>The dentist game's scene object events: the shared ones, its sound hooks silent.</summary>
public class SceneObjectEvents : ObjectAnimationEvents
{
}
