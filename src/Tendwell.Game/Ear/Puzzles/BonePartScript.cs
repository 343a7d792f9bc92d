using System.Numerics;
using Tendwell.Game.PanelGames;

namespace Ear;

/// <summary>A piece or slot of the ear's X-ray puzzle: a released piece goes back at full size.</summary>
public class BonePartScript : BonePuzzlePiece
{
    protected override BonePuzzle? Puzzle => BonePuzzleManager.bonePuzzleManager;

    protected override Vector3 RestScale => Vector3.One;
}
