using Dentist;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The running level's side tools, as the level scene builds them.</summary>
internal static class SideToolWorld
{
    public static SceneObject AddSideTools(DentistLevelWorld w) => w.Level.sidetoolsHolder!;

    /// <summary>A stand-in for a tool still locked behind a video: its dragging is off until it is unlocked.</summary>
    public sealed class TestVideoLock : Component, IVideoLock
    {
        public void UnlockVideoItem() { }
    }

    public static ToolDrag Lock(SceneObject tool)
    {
        tool.AddComponent<TestVideoLock>();
        var drag = tool.GetComponent<ToolDrag>()!;
        drag.Enabled = false;
        return drag;
    }
}
