using Tendwell.Game.PanelGames;

namespace Dentist;

/// <summary>The dentist's seek-and-squash game: the shared germ hunt in the mouth, whose panel shows again the done marks of the tools it lists.</summary>
public class MouthBacteriaItemGameManager : GermHunt
{
    public static float points;
    public static MouthBacteriaItemGameManager? gameManager;

    protected override GermHunt? Current { get => gameManager; set => gameManager = value as MouthBacteriaItemGameManager; }

    protected internal override float Points { get => points; set => points = value; }

    protected override LevelManager? Level => LevelManager.levelManager;

    protected override bool ReplaysToolMarks => true;
}
