using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's target spot whose pictures a tool replaces.</summary>
public class TargetItem : TargetSpot
{
}
