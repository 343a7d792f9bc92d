using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Boards;
using Tendwell.Game.Frame;
using TolvaneSDK;

namespace Animal;

/// <summary>
/// The pet care game's screen frame on "Canvas", on the shared panel frame: scene changes behind the pet curtain,
/// and the home, quick-action, mute and click buttons.
/// </summary>
public class MenuManager : PanelMenuManager<Menu>
{
    public const float CurtainSeconds = 0.7f;
    public const float PopUpCloseSeconds = 0.25f;

    public SceneObject?[]? disabledObjects;
    public SceneObject? soundOffIcon;

    protected override float PopUpHideSeconds => PopUpCloseSeconds;

    protected override void OnStart()
    {
        if (Scenes.ActiveName == AnimalScenes.Home && SoundManager.soundOn == 1) soundOffIcon?.SetActive(false);
        if (disabledObjects != null)
            foreach (var obj in disabledObjects) obj?.SetActive(false);
    }

    // ---- scenes ----

    /// <summary>Closes the curtain and loads the scene 0.7 s later; refused while another change is under way.</summary>
    public void LoadSceneWithTransition(string scene)
    {
        if (!PetCurtain.CanLeave(Engine)) return;
        StartSequence(Transition(scene));
    }

    public IEnumerator Transition(string scene)
    {
        PetCurtain.Of(Engine)?.Close();
        yield return Wait.Seconds(CurtainSeconds);
        LoadScene(scene);
    }

    public void HomeButtonPressed()
    {
        if (!PetCurtain.CanLeave(Engine)) return;
        if (Scenes.ActiveName == AnimalScenes.Home)
        {
            SoundManager.Instance?.Stop_GameplayMusic();
            LoadSceneWithTransition(AnimalScenes.Hub);
            return;
        }
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, "animal_HomeButtonPressed");
        LoadSceneWithTransition(AnimalScenes.Home);
    }

    public void QuickActionPressed()
    {
        if (!PetCurtain.CanLeave(Engine)) return;
        LoadSceneWithTransition(AnimalScenes.Hub);
        SoundManager.Instance?.Stop_GameplayMusic();
    }

    /// <summary>The app-wide sound switch for the mute button; the "sound is off" mark follows it.</summary>
    public void MuteUnmute(SceneObject? mutedGoHolder)
    {
        if (SoundManager.Instance is { } board) board.MuteUnmute();
        else SoundManager.soundOn = AppSoundSwitch.Toggle(Engine);
        mutedGoHolder?.SetActive(SoundManager.soundOn != 1);
    }

    public void ButtonClickSound() => SoundManager.Instance?.Play_ButtonClick();
}
