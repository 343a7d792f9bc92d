namespace Foot;

/// <summary>The end of a foot panel game: the hand's tail (the opening tool counted once, the sound and the burst) without an interstitial.</summary>
public class ItemGame : Hand.ItemGame
{
    protected override Dentist.LevelManager? Level => LevelManager.levelManager;

    protected override bool AsksInterstitial => false;
}
