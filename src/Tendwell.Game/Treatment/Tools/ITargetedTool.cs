using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>A tray tool other than the treatment tool that draws its spots from candidates (the tap tool): set up and removed like one.</summary>
public interface ITargetedTool
{
    void SetItemAwake();
    IReadOnlyList<SceneObject> CandidateSpots { get; }
}
