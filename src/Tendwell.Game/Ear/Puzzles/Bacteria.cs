using Tendwell.Engine;
using Tendwell.Game.PanelGames;

namespace Ear;

/// <summary>An ear bacterium: its own object plays the squash.</summary>
public class Bacteria : Germ
{
    protected override GermHunt? Game => MouthBacteriaItemGameManager.gameManager;

    protected override Animator? ExplosionAnimator => GetComponent<Animator>();
}
