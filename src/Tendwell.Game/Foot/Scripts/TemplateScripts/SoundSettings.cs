using Tendwell.Engine;

namespace Foot;

/// <summary>An empty component the foot scenes may carry.</summary>
public class SoundSettings : Component
{
}
