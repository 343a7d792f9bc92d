using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Frame;
using TolvaneSDK;

namespace Tressel;

/// <summary>
/// The pony selection's carousel: the shared snapping strip of the active cells, arrows that click, and the pick,
/// which clears the dye, remembers the pony and, 1.2 s later, leads to horse care. A pick blocks the strip until
/// the scene changes.
/// </summary>
public class SnapScrollController : PickingCarousel
{
    public const float PickSeconds = 1.2f;

    protected override bool IsCard(SceneObject child) => child.ActiveSelf;

    protected override bool PickHoldsStrip => true;

    protected override bool HidesArrows => true;

    protected override void PlayClick() => SoundManager.Instance?.Play_ButtonClick();

    protected override void Pick(int index)
    {
        GlobalVariables.currentMane1Color = GlobalVariables.currentMane2Color = GlobalVariables.currentTailColor = new Color(0, 0, 0, 0);
        GlobalVariables.selectedCharacter = index;
        SoundManager.Instance?.Play_SelectCharacter();
        StartSequence(SelectCharacterSequence());
        StatManager.Instance.LogSelectLevel("Pony", index);
    }

    public IEnumerator SelectCharacterSequence()
    {
        yield return Wait.Seconds(PickSeconds);
        Engine.Find("Canvas")?.GetComponent<MenuManager>()?.LoadSceneAndShowTransitionScreen(TresselScenes.HorseCare);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
    }
}
