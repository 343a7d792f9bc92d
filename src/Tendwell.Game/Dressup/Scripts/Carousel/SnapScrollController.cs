using Tendwell.Game.Frame;
using TolvaneSDK;

namespace Dressup;

/// <summary>The girl carousel: the shared picking carousel, shaded; picking a girl sends her to the wardrobe.</summary>
public class SnapScrollController : PickingCarousel
{
    protected override void Pick(int index)
    {
        GlobalVariables.currentPants = 0;
        SoundManager.Instance?.Play_ButtonClick();
        GlobalVariables.selectedCharacterIndex = index;
        StatManager.Instance.LogSelectLevel("Dressup", index);
        Engine.Find(DressupScenes.CanvasName)?.GetComponent<MenuManager>()?.LoadSceneForward(2);
    }
}
