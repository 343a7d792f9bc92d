using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>On an embedded mini-game: its common end, which counts as one task of the current phase.</summary>
public abstract class PanelGameEnd : Component
{
    public bool partOfPhase;

    /// <summary>The running level's controller: each game names its own.</summary>
    protected abstract TreatmentLevel? Level { get; }

    /// <summary>The game's sound board.</summary>
    protected abstract ILevelSoundBoard Sounds { get; }

    public virtual void GameFinished()
    {
        var level = Level;
        if (partOfPhase) level?.CountTask(this);
        level?.PlayCharacter("CharacterIdle");
        Sounds.Play("BigParticle");
        level?.PlaySuccessParticle();
    }

    /// <summary>The level's tool whose panel or pop-up holds this game, for a game that counts the tool instead of the game.</summary>
    protected TreatmentTool? OpeningTool(TreatmentLevel level)
    {
        foreach (var t in level.allItems)
        {
            if (!t.IsAlive || t.GetComponent<TreatmentTool>() is not { } h) continue;
            if (Holds(h.itemPanel) || Holds(h.itemPopup)) return h;
        }
        return null;
    }

    private bool Holds(SceneObject? panel)
    {
        for (var o = SceneObject; o != null; o = o.Parent) if (o == panel) return true;
        return false;
    }
}
