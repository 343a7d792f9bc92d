using Tendwell.Game.Treatment;

namespace Animal;

/// <summary>A pet spot's marker: the image slot of its animated picture, which a tool or a pop-up choice may set.</summary>
public class TargetItem : TargetSpot
{
}
