using Tendwell.Engine;

namespace Tressel;

/// <summary>A carousel cell's lock: types 1 and 2 are locked (alike); unlocking hides the cell's "LockImage".</summary>
public class CharacterLock : Component
{
    public const string LockImageName = "LockImage";

    public int lockType;
    public int lockIndex;
    public SceneObject? timerHolder;
    public Text? timerText;

    public void UnlockCharacter()
    {
        if (lockType is not (1 or 2)) return;
        lockType = 0;
        SceneObject.Find(LockImageName)?.SetActive(false);
    }

    public void CharacterClicked() { }
}
