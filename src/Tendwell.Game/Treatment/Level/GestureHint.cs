using Tendwell.Engine;
using Tendwell.Game.Frame;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The level's hint hand for a try that did nothing: a tray tool let go (tapped, dropped beside its spot, dropped
/// where it must be held or rubbed, or taken to a spot the tool before it has not prepared) shows the gesture
/// that works, from the tool that must act to its next spot: a drag, then a hold or a rub there.
/// </summary>
public sealed class GestureHint : GestureHand
{
    private TreatmentLevel? _level;

    protected override void OnCreated() => _level = GetComponent<TreatmentLevel>();

    protected override bool Over => _level is not { LevelDone: false };

    protected override SceneObject? HeldTool() => _level is { } level ? HeldTool(level) : null;

    /// <summary>Who must act where: the tool's next spot, or the tool that must prepare that spot first.</summary>
    protected override Gesture? GestureAfter(SceneObject tool)
    {
        if (tool.GetComponent<TreatmentTool>() is { } t)
        {
            var i = t.itemsDone.IndexOf(false);
            if (i < 0 || i >= t.targetItems.Count) return null;
            var spot = t.targetItems[i];
            if (t.itemNeedsToBeDoneBeforeThisOne && t.itemThatNeedToBeDone is { } pre && !t.CheckIfNeededItemIsFinishedForCurrentObject(spot))
                return new Gesture(pre.SceneObject, spot, pre.rub, !pre.justDragToAppropriatePlace);
            // A spot in the dark takes the tool only under the light: the light's disc is taken there first.
            if (tool.GetComponent<LightOverlayPhase>() is { overlay: { ActiveInHierarchy: true } dark } && spot.GetComponent<BoxCollider2D>() is { Enabled: false })
                return new Gesture(dark, spot, false, false);
            return new Gesture(tool, spot, t.rub, !t.justDragToAppropriatePlace);
        }
        if (tool.GetComponent<TapTool>() is { readyForTapping: false } tap && tap.itemsDone.IndexOf(false) is var k and >= 0 && k < tap.targetItems.Count)
            return new Gesture(tool, tap.targetItems[k], false, false);
        return null;
    }

    /// <summary>The tool in the child's hand, if any.</summary>
    private static SceneObject? HeldIn(SceneObject? holder)
    {
        if (holder is not { IsAlive: true }) return null;
        var children = holder.Children; // indexed: a foreach over the read-only list allocates its enumerator
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy && TreatmentLevel.InHand(children[i])) return children[i];
        return null;
    }

    private static SceneObject? HeldTool(TreatmentLevel level)
    {
        // Asked every frame: no array of holders, so a steady frame allocates nothing.
        if ((HeldIn(level.innerItemsHolder) ?? HeldIn(level.sidetoolsHolder)) is { } inTray) return inTray;
        foreach (var o in level.outerItems)
            if (o.IsAlive && TreatmentLevel.InHand(o)) return o;
        return null;
    }

    /// <summary>What a try can change: spots done, a timed use or a stay on the spot begun, a pop-up or panel opened.</summary>
    protected override int Progress(SceneObject tool)
    {
        if (tool.GetComponent<TreatmentTool>() is { } t)
            return t.itemsDone.Count(d => d) * 8 + (t.alreadyWaiting ? 1 : 0) + (t.KeepsPlaceOnRelease ? 2 : 0)
                + (t.itemPopup is { ActiveInHierarchy: true } || t.itemPanel is { ActiveInHierarchy: true } ? 4 : 0);
        if (tool.GetComponent<TapTool>() is { } tap) return tap.itemsDone.Count(d => d) * 8 + (tap.readyForTapping ? 1 : 0);
        return 0;
    }
}
