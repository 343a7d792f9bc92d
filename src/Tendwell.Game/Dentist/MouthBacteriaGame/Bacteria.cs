using Tendwell.Game.PanelGames;

namespace Dentist;

/// <summary>One bacterium of the mouth: it can be squashed by a tap only while the light covers it.</summary>
public class Bacteria : Germ
{
    protected override GermHunt? Game => MouthBacteriaItemGameManager.gameManager;
}
