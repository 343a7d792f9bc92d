using Tendwell.Engine;

namespace Hand;

/// <summary>
/// The hand's treatment tool: the hospital's (hint panel, check icon, rubbing right or up) with the hand's level, a
/// patient who looks worried while a tool that hurts is held, the small clock after any timed use it asks for (a
/// timed pop-up choice too), and a timed sub-item that counts for its parent's spot, never for the phase by itself.
/// The foot's and pet care's tools derive from this one.
/// </summary>
public class HoldItemOverItem : Hospital.HoldItemOverItem
{
    protected override Dentist.LevelManager? Level => LevelManager.levelManager;

    protected override string GrabFace => thisItemMakesCharacterSad ? "CharacterSad" : "CharacterIdle";

    protected override bool ShowsClockAfterWait => needsToShowClockAnimation;

    protected override void TimedUseDone()
    {
        if (subItem) FinishTool();
        else base.TimedUseDone();
    }
}
