using Tendwell.Game.MiniGames;

namespace Baby;

/// <summary>The baby room's swatter: a tap stops the hint hand; its mosquitoes are on the first tool layer.</summary>
public class Muhotepaljka : Swatter
{
    public const string HitLayer = "Tool1Interact";

    protected override string Layer => HitLayer;

    protected override void AfterSmack() => Tutorial.Instance?.StopTutorial();

    protected override void PlayHitSound()
    {
        if (SoundManager.Instance is { } board) board.Play_Sound(board.MoquitoSmack);
    }
}
