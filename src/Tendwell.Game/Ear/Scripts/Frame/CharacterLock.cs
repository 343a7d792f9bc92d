using Tendwell.Engine;

namespace Ear;

/// <summary>The lock overlay of a patient card: its "LockImage" child shows while <see cref="lockType"/> is 1 or 2.</summary>
public class CharacterLock : Component
{
    /// <summary>0 unlocked; 1 and 2 are two kinds of lock, removed alike.</summary>
    public int lockType;

    public void UnlockCharacter()
    {
        if (lockType is not (1 or 2)) return;
        SceneObject.Find("LockImage")?.SetActive(false);
        lockType = 0;
    }

    public void CharacterClicked() { }
}
