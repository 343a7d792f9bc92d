using Tendwell.Engine;

namespace Hospital;

/// <summary>
/// A hospital tool's hint panel: shown instead of the level's button bar while the tool is held or busy, with a check
/// icon that plays "CheckIconFinished" once the tool is done. The panel games reach it through this, so they run
/// with any tool of the treatment kit (a tool without one has nothing to show).
/// </summary>
public interface IHintPanelTool
{
    SceneObject? HintPanel { get; }

    SceneObject? HintCheckIcon { get; }
}
