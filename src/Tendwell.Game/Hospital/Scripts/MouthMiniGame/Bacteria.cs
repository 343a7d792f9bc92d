using Tendwell.Game.PanelGames;

namespace Hospital;

/// <summary>A bacterium of the hospital's mouth: a tap under the light flattens its body at once onto its resting place.</summary>
public class Bacteria : Germ
{
    protected override GermHunt? Game => MouthBacteriaItemGameManager.gameManager;

    protected override void PlaySquash() => GermHunt.SquashPose([SceneObject]);
}
