using Tendwell.Game.PanelGames;

namespace Dentist;

/// <summary>The dentist's filling puzzle: the shared star tracing over the tooth's hole.</summary>
public class ToothFillingGame : StarTracing
{
    protected override LevelManager? Level => LevelManager.levelManager;
}
