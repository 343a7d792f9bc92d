using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A limb game's treatment tool: the hint-panel tool (hint panel, check icon, rubbing right or up) with a
/// patient who looks worried while a tool that hurts is held, the small clock after any timed use it asks for (a
/// timed pop-up choice too), and a timed sub-item that counts for its parent's spot, never for the phase by itself.
/// </summary>
public abstract class LimbTool : HintPanelTool
{
    protected override string GrabFace => thisItemMakesCharacterSad ? "CharacterSad" : "CharacterIdle";

    protected override bool ShowsClockAfterWait => needsToShowClockAnimation;

    /// <summary>A nail its panel's tools have cleaned looks clean at once, before the kit's other nails are done.</summary>
    protected override void SpotBookedByPanel(int i)
    {
        if (i < targetItems.Count && targetItems[i].GetComponent<SpriteRenderer>() is { } mark) mark.Color = mark.Color.WithAlpha(0f);
    }

    protected override void TimedUseDone()
    {
        if (subItem) FinishTool();
        else base.TimedUseDone();
    }
}
