using Tendwell.Engine;

namespace Dressup;

/// <summary>
/// The dress-up back key on each screen: it closes an open pop-up first, otherwise steps back one screen (the
/// main screen goes to the hub); during a scene change it waits.
/// </summary>
public class BackKey : Component
{
    protected override void OnFrame()
    {
        if (!Input.BackPressed || GetComponent<MenuManager>() is not { } menu || menu.CurtainShown) return;
        if (menu.OpenPopUp() is { } popUp) { menu.ClosePopUpMenu(popUp); return; }
        switch (Scenes.ActiveName)
        {
            case DressupScenes.Main: menu.QuickActionPressed(); break;
            case DressupScenes.GirlSelection: menu.LoadSceneBackward(0); break;
            case DressupScenes.DressUp: menu.LoadSceneBackward(1); break;
            case DressupScenes.BoySelection: menu.LoadSceneBackward(2); break;
            case DressupScenes.Contest: menu.LoadSceneBackward(3); break;
        }
    }
}
