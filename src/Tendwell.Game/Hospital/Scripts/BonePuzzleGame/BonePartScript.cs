using Tendwell.Game.PanelGames;

namespace Hospital;

/// <summary>A piece or slot of the hospital's X-ray puzzle: a released piece goes back at its panel's tray size.</summary>
public class BonePartScript : TrayBonePiece
{
    protected override BonePuzzle? Puzzle => BonePuzzleManager.bonePuzzleManager;
}
