using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>An ear spot whose pictures a tool replaces.</summary>
public class TargetItem : TargetSpot
{
}
