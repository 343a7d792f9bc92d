using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>
/// The dentist game's screen controller on "Canvas": the tray menu on the dentist's scenes, board and state, whose
/// saved patients' list is read on start and written by the next-patient button.
/// </summary>
public class MenuManager : TrayMenuManager
{
    protected override TrayGame Game => DentistGame.Value;

    protected override void OnCreated()
    {
        FrameState.EnsureLoaded(Engine);
        base.OnCreated();
    }

    public override void PlayButtonPressed()
    {
        FrameState.playCharacterUnlockAnimation = false;
        base.PlayButtonPressed();
    }

    public override void NextPatientPressed()
    {
        var passed = FrameState.characterPassed;
        var selected = Math.Clamp(FrameState.selectedCharacterIndex, 0, passed.Count - 1);
        FrameState.unlockNewLevelWhenLastLevelPassed = passed[selected] == "n";
        passed[selected] = "y";
        FrameState.SaveCharacterPassed(Engine);
        Log.Info("levelpassed:" + SavedLists.Join(passed));
        PlayLoadingDepart = true;
        FrameState.playCharacterUnlockAnimation = true;
        FrameState.lastUnlockedCharacterIndex = selected + 1 < passed.Count ? selected + 1 : 0;
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
        var next = ToolboxData.Instance?.getToolDrawOrNextScene(SelectSceneName) ?? SelectSceneName;
        LoadSceneWithLoading(next);
    }
}
