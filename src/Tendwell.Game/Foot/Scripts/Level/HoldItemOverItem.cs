using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>
/// The foot's treatment tool: the hand's, on the foot's level, with a done mark of its own that plays as soon as the
/// tool is finished (the tool has already left the finger then). The foot asks for no interstitial anywhere.
/// </summary>
public class HoldItemOverItem : LimbTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;

    protected override bool PatientTreated => LevelManager.allItemsDone;

    public Animator? itemDoneMark;

    public override void PlayDoneMark()
    {
        base.PlayDoneMark();
        // The kit's mark holder may be the same object: one start of the state is enough.
        if (itemDoneMark != null && itemDoneMark.SceneObject != finishedUsingItemMarkHolder) TreatmentLevel.PlayState(itemDoneMark, "ItemDoneAnimation");
    }
}
