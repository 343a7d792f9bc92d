using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>The drag of a part inside a panel game (a potion bottle, a puzzle piece): it works on the level on screen, whichever game's it is.</summary>
public class PanelPartDrag : ToolDrag
{
    protected override TreatmentLevel? Level => TreatmentLevel.OnScreen(Engine);
}
