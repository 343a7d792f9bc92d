using Tendwell.Engine;

namespace Ear;

/// <summary>
/// The end of an ear mini-game. It counts for the tool that opened its panel, so a game that also counts that tool
/// in its own bookkeeping counts once; a finished phase then offers the next-phase button.
/// </summary>
public class ItemGame : Dentist.ItemGame
{
    protected override Dentist.LevelManager? Level => LevelManager.levelManager;

    public override void GameFinished()
    {
        var level = LevelManager.levelManager;
        if (partOfPhase) level?.CountTask(OpeningTool(level) ?? (object)this);
        level?.PlayCharacter("CharacterIdle");
        Dentist.LevelSounds.Play("BigParticle");
        level?.PlaySuccessParticle();
    }

    /// <summary>The tray tool whose panel or pop-up holds this game.</summary>
    private Dentist.HoldItemOverItem? OpeningTool(LevelManager level)
    {
        foreach (var t in level.allItems)
        {
            if (!t.IsAlive || t.GetComponent<Dentist.HoldItemOverItem>() is not { } h) continue;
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
