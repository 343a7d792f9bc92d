using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The ear game's screen controller on "Canvas": the tray menu on the ear game's scenes, board and state, with the
/// breathing particle hidden under a level pop-up, and its own play, home and next-patient buttons.
/// </summary>
public class MenuManager : TrayMenuManager
{
    public SceneObject? breathParticle;

    protected override TrayGame Game => EarGame.Value;

    protected override bool OpensOverToolPopup(string name) => IsVideoPopup(name);

    public override IEnumerator WaitForPopupToBeFullyOpened()
    {
        if (Scenes.ActiveName == LevelSceneName) breathParticle?.SetActive(false);
        yield return Wait.Seconds(1.2f);
        if (popupOpened) popupFullyOpened = true;
    }

    public override void ShowPopUpMessage(string title, string text)
    {
        SetText(Header, title);
        SetText(DialogText, text);
        OpenMessage();
    }

    public override void PlayButtonPressed()
    {
        PlayLoadingDepart = false;
        GlobalVariables.startInterstitialShown = true;
        SetCurtainBlocking(true);
        LoadSceneWithLoading(SelectSceneName);
    }

    public override void NextPatientPressed()
    {
        var passed = GlobalVariables.characterPassed;
        var selected = GlobalVariables.selectedCharacterIndex;
        if (selected >= 0 && selected < passed.Length) passed[selected] = "y";
        GlobalVariables.SaveCharacterPassed(Prefs);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
        PlayLoadingDepart = true;
        SetCurtainBlocking(true);
        if (Scenes.ActiveName != LevelSceneName) return;
        LoadSceneWithLoading(ToolboxData.Instance?.getToolDrawOrNextScene(SelectSceneName) ?? SelectSceneName);
    }
}
