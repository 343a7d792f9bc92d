using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>A foot spot whose picture a tool or a pop-up choice sets (a bandage, a plaster, a polish colour).</summary>
public class TargetItem : TargetSpot
{
}
