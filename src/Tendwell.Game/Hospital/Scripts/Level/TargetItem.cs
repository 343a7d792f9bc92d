using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>A hospital spot that shows the picture a tool or a pop-up choice sets for it.</summary>
public class TargetItem : TargetSpot
{
}
