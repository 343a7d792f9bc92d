/*
 * Builds a side tool by hand in a one-tool ear level, drags it to its place on the patient and
 * follows the tray as it disappears and returns. The ordinary tool is then used to show that the
 * level can still be finished.
 */
using System.Numerics;
using Ear;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The ear's side tool: the tray hides while it works and comes back when it is sent home.</summary>
public class SpecialSideToolTests
{
    [Fact]
    public void The_tray_hides_while_the_side_tool_works_and_shows_again_when_it_goes_back()
    {
        var w = new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile("1", "0", phases: 1)).Start(0);
        var level = w.Level;
        var holder = level.itemsHolder!.AddChild("SideToolsHolder");
        holder.Transform.LocalPosition = new Vector3(0, 0.85f, 0);
        // The 0.01 scale turns canvas-like numbers into world units: the tool's (280, -330)
        // becomes (2.8, -3.3) and its scale of 65 becomes 0.65.
        holder.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var place = level.characterHolder!.AddChild("SideToolPlace");
        place.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.6f, 0.8f); b.IsTrigger = true; });
        var tool = holder.AddChild("EarSideTool");
        tool.Transform.LocalPosition = new Vector3(280, -330, 0);
        tool.Transform.LocalScale = new Vector3(65, 65, 1);
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 1.1f); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        tool.AddComponent<ItemDragScript>();
        var side = tool.AddComponent<SideTool>(s =>
        {
            // Only the inner holder is hidden. The side tool hangs under the outer one, so it
            // stays active while the tray is gone.
            s.itemsHolder = level.innerItemsHolder;
            s.target = place;
            s.activeAnimationLength = 1f;
        });
        // The objects were added after the level started, so they get one frame before the drag.
        w.Play.Frame();

        w.Play.Drag(tool.Path, place.Path, 0.1f);
        w.Play.RunUntil(() => side.doingWork && !level.innerItemsHolder!.ActiveSelf, 1f, "the tray hides");
        Assert.Same(level.itemsHolder, tool.Parent!.Parent);
        w.Play.RunUntil(() => !side.doingWork, 3f, "the side tool is done");
        Assert.True(level.innerItemsHolder!.ActiveSelf, "the tray is back");
        Assert.True(level.allItems[0].GetComponent<ItemDragScript>()!.Enabled, "and can be used");
        w.UseTool(w.Tool("Item1"));
        Assert.True(level.LevelDone);
    }
}
