using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>A choice of a dentist tool's pop-up; its unlock is kept in the saved unlock list.</summary>
public class PopupItem : PopupChoice
{
    protected override LevelManager? Level => LevelManager.levelManager;

    /// <summary>Keeps the unlock for later runs: the reference's entry in the saved unlock list.</summary>
    protected override void SaveUnlock()
    {
        var list = GlobalVariables.unlockables;
        if (lockIndex < 0 || lockIndex >= list.Length)
        {
            Log.Warn($"unlock index {lockIndex} is outside the unlock list");
            return;
        }
        list[lockIndex] = LockMarker(lockIndex);
        Prefs.SetString(GlobalVariables.UnlockablesKey, string.Join(",", list));
        Prefs.Save();
    }

    /// <summary>An earlier run unlocked this choice (its entry in the saved unlock list).</summary>
    protected override bool UnlockedBefore()
    {
        var list = GlobalVariables.unlockables;
        return lockIndex >= 0 && lockIndex < list.Length && list[lockIndex] == LockMarker(lockIndex);
    }
}
