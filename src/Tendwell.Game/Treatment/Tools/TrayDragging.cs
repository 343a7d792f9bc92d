using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>Switching the dragging of tools: of one object, and of everything a tool at work freezes.</summary>
public static class TrayDragging
{
    /// <summary>The object's drag component on or off; with <paramref name="home"/> it also glides back to its place.</summary>
    public static void Set(SceneObject o, bool on, bool home = false)
    {
        if (o.GetComponent<ToolDrag>() is not { } d) return;
        d.Enabled = on;
        if (home) d.returningToStartPosition = true;
    }

    /// <summary>A tool at work freezes the tools beside it (itself too), the tools outside the tray and the side tools.</summary>
    public static void FreezeAround(SceneObject tool, TreatmentLevel? level)
    {
        foreach (var o in tool.Parent?.Children ?? [tool]) Set(o, false);
        foreach (var o in level?.outerItems ?? []) Set(o, false);
        foreach (var o in level?.sidetoolsHolder?.Children ?? []) Set(o, false);
    }
}
