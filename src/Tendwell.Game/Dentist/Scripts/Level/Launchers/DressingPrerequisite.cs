using Tendwell.Engine;

namespace Dentist;

/// <summary>
/// One tool the dressing tool waits for: a treatment tool, or a tap tool reached by its component's name (its
/// type belongs to the tap tools). A tool that is gone (not in this level) or has neither counts as finished.
/// </summary>
internal static class DressingPrerequisite
{
    private const string TapToolType = "TapingItem";

    /// <summary>
    /// Finished, or never to be reached before the dressing tool's own phase ends: a tool in a later tray cannot be
    /// waited for without the level getting stuck.
    /// </summary>
    public static bool IsFinished(SceneObject? tool, SceneObject dressingTool)
    {
        if (tool is not { IsAlive: true }) return true;
        if (LevelManager.levelManager is { } level && ToolPhase.Of(level, dressingTool) is var own and >= 0
            && ToolPhase.Of(level, tool) > own) return true;
        if (tool.GetComponent<HoldItemOverItem>() is { } hold) return hold.CheckIfAllItemsAreFinished();
        if (TapTool(tool) is not { } tap) return true;
        return !tap.Engine.Dispatcher.TryCall(tap, "CheckIfAllItemsAreFinished", null, out var done) || done is not false;
    }

    /// <summary>The animator that blinks and rests: the treatment tool's, else the tap tool's <c>anim</c>.</summary>
    public static Animator? Animator(SceneObject tool)
    {
        if (tool.GetComponent<HoldItemOverItem>() is { } hold) return hold.anim;
        var tap = TapTool(tool);
        return tap?.GetType().GetField("anim")?.GetValue(tap) as Animator;
    }

    private static Component? TapTool(SceneObject tool) => tool.Components.FirstOrDefault(c => c.GetType().Name == TapToolType);
}
