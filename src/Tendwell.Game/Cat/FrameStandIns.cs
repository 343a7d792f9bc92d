/*
 * Gives the cat scenes a menu switcher, a few shared static values and a sound interface that
 * makes no sound. MenuManager keeps one current menu active, while the other two classes hold no
 * per-object state.
 */
using Tendwell.Engine;

namespace Cat;

// Stand-ins until the frame's menus, sound board and shared state are merged.
public class MenuManager : Component
{
    public SceneObject? currentMenu;
    public bool popupOpened;

    public void ShowMenu(SceneObject? menu)
    {
        if (menu == null) return;
        // Hides the previous menu only when it differs from the new one, so showing the current
        // menu again does not switch it off and on.
        if (currentMenu != null && currentMenu != menu) currentMenu.SetActive(false);
        menu.SetActive(true);
        currentMenu = menu;
    }

    /// <summary>
    /// Leaves currentMenu as it is, so the menu beneath a closed pop-up stays the current one.
    /// </summary>
    public void ClosePopUpMenu(SceneObject? menu) => menu?.SetActive(false);
}

public class GlobalVariables : Component
{
    /// <summary>
    /// Being static, these values outlast a scene change; patientsDone starts at 0.
    /// </summary>
    public static int selectedHospital = 8, lastPlayedGame = 1000, patientsDone;
}

public class SoundManager : Component
{
    /// <summary>
    /// Always null, so callers need a null check such as Instance?.PlaySpraySound(), which then
    /// does nothing.
    /// </summary>
    public static SoundManager? Instance => null;
    public void PlayHighFiveSound() { }
    public void PlayCatWalkingSound() { }
    public void PlayNoseDropsSound() { }
    public void StopNoseDropsSound() { }
    public void PlayUltrasoundSound() { }
    public void StopUltrasoundSound() { }
    public void PlaySpraySound() { }
    public void StopSpraySound() { }
    public void PlayTurnOnLampSound() { }
    public void PlayCremeSound() { }
    public void StopCremeSound() { }
    public void PlayRubbingSound() { }
    public void StopRubbingSound() { }
    public void PlayVakcineSound() { }
    public void PlayBandageSound() { }
    public void StopBandageSound() { }
    public void PlayIceBagSound() { }
    public void PlaySyrupSound() { }
    public void PlayCharacterKuka() { }
    public void PlayThermometerFillSound() { }
    public void PlayShavingSound() { }
    public void StopShavingSound() { }
    public void PlayTickRemoveSound() { }
    public void PlayThornPullSound() { }
    public void PlaySnakeCaughtSound() { }
    public void PlayPlasterSound() { }
    public void PlayChewingSound() { }
    public void PlayBrokenBoneFoundSound() { }
}
