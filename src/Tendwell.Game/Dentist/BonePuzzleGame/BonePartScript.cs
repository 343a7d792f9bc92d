using Tendwell.Game.PanelGames;

namespace Dentist;

/// <summary>A piece or slot of the dentist's X-ray puzzle.</summary>
public class BonePartScript : BonePuzzlePiece
{
    protected override BonePuzzle? Puzzle => BonePuzzleManager.bonePuzzleManager;
}
