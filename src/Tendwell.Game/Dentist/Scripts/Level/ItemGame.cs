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

    /// <summary>The level's tool whose panel or pop-up holds this game, for a copy that counts the tool instead of the game.</summary>
    protected HoldItemOverItem? OpeningTool(LevelManager level)
    {
        foreach (var t in level.allItems)
        {
            if (!t.IsAlive || t.GetComponent<HoldItemOverItem>() is not { } h) continue;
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
