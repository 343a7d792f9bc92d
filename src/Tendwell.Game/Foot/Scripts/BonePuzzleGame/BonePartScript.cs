using Tendwell.Game.PanelGames;

namespace Foot;

/// <summary>A piece or slot of the foot's X-ray puzzle, as the hand's.</summary>
public class BonePartScript : TrayBonePiece
{
    protected override BonePuzzle? Puzzle => BonePuzzleManager.bonePuzzleManager;
}
