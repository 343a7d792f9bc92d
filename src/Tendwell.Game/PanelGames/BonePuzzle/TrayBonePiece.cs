using System.Numerics;

namespace Tendwell.Game.PanelGames;

/// <summary>A piece or slot of a tray tool's X-ray puzzle: a released piece goes back at its panel's tray size.</summary>
public abstract class TrayBonePiece : BonePuzzlePiece
{
    /// <summary>The piece's size in the tray below the X-ray screen (1 while held or in its slot).</summary>
    public float restScale = 1f;

    protected override Vector3 RestScale => new(restScale, restScale, 1f);
}
