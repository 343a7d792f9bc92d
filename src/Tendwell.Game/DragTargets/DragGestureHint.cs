using Tendwell.Engine;
using Tendwell.Game.Frame;

namespace Tendwell.Game.DragTargets;

/// <summary>
/// The hint hand of a drag game: a drag tool pressed and let go without working shows the drag that works, from
/// the tool to where it must go. A <see cref="DragItem"/> is judged only after a tap (a drag over the scene may do
/// its work in ways the item does not count); an <see cref="IDragGesture"/> tool after any try.
/// </summary>
public sealed class DragGestureHint : GestureHand
{
    private bool _dragged;

    protected override bool Over => false;

    protected override SceneObject? HeldTool()
    {
        var pointer = Engine.Ui.Pointer;
        if (pointer.PointerDrag is not { IsAlive: true } tool) return null;
        if (tool.GetComponent<IDragGesture>() == null && tool.GetComponent<DragItem>() is not { isDraggable: true }) return null;
        _dragged |= pointer.Dragging;
        return tool;
    }

    protected override void Taken(SceneObject tool) => _dragged = Engine.Ui.Pointer.Dragging;

    protected override int Progress(SceneObject tool) =>
        tool.GetComponent<IDragGesture>() is { } g ? g.GestureProgress : tool.GetComponent<DragItem>()?.targetsDone ?? 0;

    protected override Gesture? GestureAfter(SceneObject tool)
    {
        if (tool.GetComponent<IDragGesture>() is { } g)
            return g.GestureSpot is { ActiveInHierarchy: true } spot ? new Gesture(tool, spot, false, false) : null;
        if (_dragged || tool.GetComponent<DragItem>() is not { isDraggable: true } item) return null;
        foreach (var zone in item.targets)
            if (zone is { IsAlive: true, Enabled: true } && zone.SceneObject.ActiveInHierarchy) return new Gesture(tool, zone.SceneObject, false, true);
        return null;
    }
}
