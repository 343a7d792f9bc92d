using System.Globalization;
using Tendwell.Engine;
using Tendwell.Game;

namespace Foot;

/// <summary>
/// A foot card's own lock, remembered in the preference store: locked until a video reward opens it, then open at
/// every later visit.
/// </summary>
public class CharacterLock : Component
{
    public const string KeyPrefix = "foot_locked";

    public bool isLocked;
    public int lockIndex;
    public SceneObject? lockedObject;

    public string Key => KeyPrefix + lockIndex.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreated()
    {
        if (isLocked && Prefs.GetInt(Key, 1) == 1) lockedObject?.SetActive(true);
        else UnlockCharacter();
    }

    /// <summary>
    /// Opens the card at once and saves it. The reward listener may fire after the scene ended: the opening is still
    /// saved then, so a video watched is never lost.
    /// </summary>
    public void UnlockCharacter()
    {
        var prefs = GameRuntime.Engine.Prefs;
        prefs.SetInt(Key, 0);
        prefs.Save();
        isLocked = false;
        if (!IsAlive || !SceneObject.IsAlive) return;
        GetComponent<Animator>()?.Play("CharacterUnlocked", 0, 1f);
        lockedObject?.SetActive(false);
    }

    public void CharacterClicked()
    {
    }
}
