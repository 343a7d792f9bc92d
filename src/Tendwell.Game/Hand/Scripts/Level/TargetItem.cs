using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>A hand spot whose picture a tool or a pop-up choice sets (a bandage, a plaster, a polish colour).</summary>
public class TargetItem : TargetSpot
{
}
