using Tendwell.Game.PanelGames;

namespace Hand;

/// <summary>A piece or slot of the hand's X-ray puzzle: its pieces wait beside the board at full size, and a capture hides no small picture.</summary>
public class BonePartScript : TrayBonePiece
{
    protected override BonePuzzle? Puzzle => BonePuzzleManager.bonePuzzleManager;
}
