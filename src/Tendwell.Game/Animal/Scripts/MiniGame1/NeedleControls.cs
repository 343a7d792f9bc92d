using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Animal;

/// <summary>
/// The pet's sewing game on "InGamePanels/SewingWound": the tray tool's sewing game (the finger held below
/// "Canvas/TopLimit") on a wound that never leans, with these differences. The finger held anywhere on the panel
/// steers the needle; the win is quiet (no interstitial, no hint panel) and sews the pet's cut ("Cut/CutSewn"),
/// counting it on the skin game; the tray moves again only with the panel's OK button. The cut is the one the
/// needle tool arrived on, whatever a trigger exit has cleared since.
/// </summary>
public class NeedleControls : TraySewingGame, IPointerDownReceiver, IPointerUpReceiver
{
    public const string PanelPath = "InGamePanels/SewingWound";

    public static NeedleControls? needleControls;

    protected internal override SewingGame? Current { get => needleControls; set => needleControls = value as NeedleControls; }

    protected override bool TurnsWound => false;

    protected override TreatmentLevel? Level => null;

    protected internal override ILevelSoundBoard Sounds => PetToolSounds.Board;

    protected override string? WinSound => null;

    protected override bool GivesTrayBackOnWin => false;

    protected override SceneObject? OpenedOn => (needleItem as HoldItemOverItem)?.ArrivedSpot ?? base.OpenedOn;

    public void OnPointerDown(PointerEvent e) => MouseDown();

    public void OnPointerUp(PointerEvent e) => MouseUp();

    protected override void OnWinStarting() { }

    protected override void OnToolsGivenBack() { }

    /// <summary>The cut is done on the needle tool, which leaves the phase to the skin game's count of sewn cuts.</summary>
    protected override void BookSpot(TreatmentTool tool, int index)
    {
        PanelGameTail.BookSpot(tool, index, countTool: false, Level, Log);
        MiniGame1Manager.Instance?.WoundSewn();
    }

    protected override void ShowSewn(SceneObject spot)
    {
        spot.Find("Cut/CutSewn")?.SetActive(true);
        if (spot.GetComponent<Image>() is { } open) open.Enabled = false;
    }
}
