using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>Done the moment a listed item arrives, at every entry.</summary>
public class TargetCondition_DragToPlace : TargetConditionBase
{
    protected override ZoneRule Rule { get; } = new DragToPlaceRule();
}
