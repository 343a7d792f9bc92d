using Tendwell.Engine;

namespace Cat;

/// <summary>A match-it target: the picture its conveyor item must be dropped on.</summary>
public class MatchItMissionItem : Component
{
    public bool matched;
}
