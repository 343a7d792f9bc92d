using Tendwell.Game;
using System.Collections;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>
/// The dentist game's patient selection: the tray selection on the dentist's saved list, whose newest patient keeps
/// its lock on show until its unlock has played.
/// </summary>
public class LevelSelectManager : TrayLevelSelectManager
{
    public static LevelSelectManager? lsm;

    protected override TrayGame Game => DentistGame.Value;
    protected override string RewardPlacement => "dentist_unlockCharacter";
    protected override List<string> Passed => FrameState.characterPassed;
    protected override void SavePassed() => FrameState.SaveCharacterPassed(GameRuntime.Engine); // also after the scene ended

    protected override bool KeepsLockForUnlock(int i) =>
        FrameState.playCharacterUnlockAnimation && i == FrameState.lastUnlockedCharacterIndex && FrameState.unlockNewLevelWhenLastLevelPassed;

    protected override void OnCreated()
    {
        FrameState.EnsureLoaded(Engine);
        CheckLevels();
        // The list opens on the patient just opened while its unlock plays, else on the one chosen last.
        if (FrameState.playCharacterUnlockAnimation)
        {
            StartSequence(UnlockNewCharacter());
            FrameState.selectedCharacterIndex = FrameState.lastUnlockedCharacterIndex;
        }
        else LockOf(EntryAt(FrameState.lastUnlockedCharacterIndex))?.SetActive(false);
        lsm = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(lsm, this)) lsm = null;
    }

    protected override void OnRewardUnlocked()
    {
        FrameState.lastUnlockedCharacterIndex = watchVideoToUnlockLevel;
        FrameState.playCharacterUnlockAnimation = true;
        FrameState.unlockNewLevelWhenLastLevelPassed = true;
        CheckLevels();
        StartSequence(UnlockNewCharacter());
    }

    public IEnumerator UnlockNewCharacter() => PlayUnlock(StartsUnlock, () => FrameState.lastUnlockedCharacterIndex, LockOf,
        () => FrameState.playCharacterUnlockAnimation = false);

    // The unlock plays once for the patient the last treatment opened.
    private static bool StartsUnlock()
    {
        if (!FrameState.unlockNewLevelWhenLastLevelPassed) return false;
        FrameState.unlockNewLevelWhenLastLevelPassed = false;
        return true;
    }
}
