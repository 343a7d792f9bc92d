using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>
/// The foot game's screen controller: the tray menu with the hub button, on the foot's scenes, board and state,
/// with the curtain on the way to the patients, a click before the hub, and next patient at any moment of a level.
/// </summary>
public class MenuManager : HubButtonMenuManager
{
    protected override TrayGame Game => FootGame.Value;

    /// <summary>The hub button.</summary>
    public void GotoMutiGamePressed()
    {
        PlayBoardSound("ButtonClick");
        GoMutiGamePressed();
    }

    protected override void LeaveForHub() => GotoMutiGamePressed();

    /// <summary>The level's next-patient button: no phase is waited for and nothing is counted.</summary>
    public override void NextPatientPressed() => LeaveForNextPatient();
}
