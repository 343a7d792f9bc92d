using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// On a spot of a tool that only looks (the magnifier, the torch): once it has looked there, a ring stays on the
/// spot until the tool that waits on it has worked there, so the child sees which spots are ready for that tool.
/// </summary>
public class LookedAtMark : Component
{
    public const string MarkName = "LookedAt", MarkArt = "art/Dentist/spot_marker.svg";

    public TreatmentTool? looker, worker;
    public SceneObject? mark;

    protected override void OnCreated()
    {
        mark = SceneObject.AddChild(MarkName);
        SceneKit.Sprite(mark, Engine.Resources.LoadSprite(MarkArt), 6);
        mark.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (mark == null || looker == null || worker == null) return;
        // The two tools' spots pair by their place in each tool's list.
        var i = looker.targetItems.IndexOf(SceneObject);
        var show = Done(looker, i) && !Done(worker, i);
        if (mark.ActiveSelf != show) mark.SetActive(show);
    }

    private static bool Done(TreatmentTool tool, int i) => i >= 0 && i < tool.itemsDone.Count && tool.itemsDone[i];
}
