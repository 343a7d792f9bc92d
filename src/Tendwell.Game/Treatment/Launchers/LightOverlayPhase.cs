using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// On a light-gated tool: its dark overlay covers the mouth only while the tool's phase is on screen and the tool
/// is unfinished, so the other phases' spots stay in plain sight.
/// </summary>
public class LightOverlayPhase : Component
{
    public SceneObject? overlay;

    protected override void OnFrame()
    {
        if (overlay is not { IsAlive: true }) return;
        var show = GetComponent<TreatmentTool>() is { RunningLevel: { } level } hold && ToolPhase.Of(level, SceneObject) == level.currentPhase
            && !hold.CheckIfAllItemsAreFinished();
        if (overlay.ActiveSelf != show) overlay.SetActive(show);
    }
}
