using Tendwell.Game.MiniGames;

namespace Animal;

/// <summary>The skin game's swatter: a tap hides the hint holder first; its hits are on the third tool layer.</summary>
public class MosquitoKillerNet : Swatter
{
    public const string HitLayer = "Tool3Interact";

    protected override string Layer => HitLayer;

    protected override void BeforeSmack() => Engine.Find("Canvas")?.Find("TutorialHolder")?.SetActive(false);

    protected override void PlayHitSound() => SoundManager.Instance?.PlaySound("MosquitoSmack");
}
