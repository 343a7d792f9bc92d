using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The running level with its side tools built as the level scene builds them, before the mouth opens.</summary>
internal static class SideToolWorld
{
    public static SceneObject AddSideTools(DentistLevelWorld w)
    {
        var level = w.Level;
        var canvas = w.Engine.Find("Canvas")!;
        var ctx = new DentistToolContext(w.Engine, level.SceneObject.Scene!, level.innerItemsHolder!, level.injuriesHolder!, canvas,
            canvas.Find("ButtonsHolder")!, level.itemsHolder!, level.characterHolder!);
        return level.sidetoolsHolder = DentistSideTools.Build(ctx);
    }

    /// <summary>A stand-in for a tool still locked behind a video: its dragging is off until it is unlocked.</summary>
    public sealed class TestVideoLock : Component, IVideoLock
    {
        public void UnlockVideoItem() { }
    }

    public static ItemDragScript Lock(SceneObject tool)
    {
        tool.AddComponent<TestVideoLock>();
        var drag = tool.GetComponent<ItemDragScript>()!;
        drag.Enabled = false;
        return drag;
    }
}
