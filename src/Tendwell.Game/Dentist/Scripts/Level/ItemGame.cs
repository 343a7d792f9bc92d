using Tendwell.Engine;

namespace Dentist;

/// <summary>On an embedded mini-game: its common end, which counts as one task of the current phase.</summary>
public class ItemGame : Component
{
    public bool partOfPhase;

    /// <summary>The running level's controller; a copy names its own game's.</summary>
    protected virtual LevelManager? Level => LevelManager.levelManager;

    public virtual void GameFinished()
    {
        var level = Level;
        if (partOfPhase) level?.CountTask(this);
        level?.PlayCharacter("CharacterIdle");
        LevelSounds.Play("BigParticle");
        level?.PlaySuccessParticle();
    }
}
