using Tendwell.Engine;

namespace Dentist;

/// <summary>On an embedded mini-game: its common end, which counts as one task of the current phase.</summary>
public class ItemGame : Component
{
    public bool partOfPhase;

    public void GameFinished()
    {
        var level = LevelManager.levelManager;
        if (partOfPhase) level?.CountTask(this);
        level?.PlayCharacter("CharacterIdle");
        LevelSounds.Play("BigParticle");
        level?.PlaySuccessParticle();
    }
}
