using Tendwell.Game.PanelGames;

namespace Dentist;

/// <summary>The dentist's X-ray puzzle: the shared puzzle, mending the broken tooth.</summary>
public class BonePuzzleManager : BonePuzzle
{
    public static BonePuzzleManager? bonePuzzleManager;
    public static int points;

    protected override BonePuzzle? Current { get => bonePuzzleManager; set => bonePuzzleManager = value as BonePuzzleManager; }

    protected internal override int Points { get => points; set => points = value; }

    protected override LevelManager? Level => LevelManager.levelManager;
}
