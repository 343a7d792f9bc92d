/*
 * Gives the limb level's manager its scene pieces, then binds the buttons' clicks by method name:
 * phase changes go to the manager, next-patient and home to the menu.
 */
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>The limb level's buttons, hint panel and flash, handed to its manager and menu.</summary>
public static class LimbLevelControls
{
    /// <summary>
    /// Both previous and camera must already carry a Button, as their clicks are bound here;
    /// LevelUi.Button adds one to those in ui.
    /// </summary>
    public static void Wire(LimbLevel manager, LevelUi ui, HubButtonMenuManager menu, SceneObject previous, SceneObject camera,
        SceneObject hint, Animator flash)
    {
        manager.previousPhaseButton = previous;
        manager.cameraPhaseButton = camera;
        manager.menuManager = menu;
        manager.tutorialHolder = hint;
        manager.flashAnimator = flash;
        ui.NextPhaseButton.GetComponent<Button>()!.OnClick.Bind(manager, nameof(LimbLevel.NextPhaseClicked));
        previous.GetComponent<Button>()!.OnClick.Bind(manager, nameof(LimbLevel.PreviousPhaseClicked));
        camera.GetComponent<Button>()!.OnClick.Bind(manager, nameof(LimbLevel.CameraPhaseClicked));
        // Unlike LevelUi.Bind, this binds the next-patient click to the menu only, with no level
        // method beside it.
        ui.NextPatientButton.GetComponent<Button>()!.OnClick.Bind(menu, nameof(TrayMenuManager.NextPatientPressed));
        ui.HomeButton.GetComponent<Button>()!.OnClick.Bind(menu, nameof(TrayMenuManager.HomeButtonPressed));
    }
}
