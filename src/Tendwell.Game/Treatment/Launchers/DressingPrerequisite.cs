using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// One tool the dressing tool waits for: a treatment tool or a tap tool. A tool that is gone (not in this level)
/// or has neither counts as finished.
/// </summary>
internal static class DressingPrerequisite
{
    /// <summary>
    /// Finished, or never to be reached before the dressing tool's own phase ends: a tool in a later tray cannot be
    /// waited for without the level getting stuck.
    /// </summary>
    public static bool IsFinished(SceneObject? tool, SceneObject dressingTool, TreatmentLevel? level)
    {
        if (tool is not { IsAlive: true }) return true;
        if (level != null && ToolPhase.Of(level, dressingTool) is var own and >= 0
            && ToolPhase.Of(level, tool) > own) return true;
        if (tool.GetComponent<TreatmentTool>() is { } hold) return hold.CheckIfAllItemsAreFinished();
        return tool.GetComponent<TapTool>() is not { } tap || tap.CheckIfAllItemsAreFinished();
    }

    /// <summary>The animator that blinks and rests: the treatment tool's, else the tap tool's <c>anim</c>.</summary>
    public static Animator? Animator(SceneObject tool)
    {
        if (tool.GetComponent<TreatmentTool>() is { } hold) return hold.anim;
        return tool.GetComponent<TapTool>()?.anim;
    }
}
