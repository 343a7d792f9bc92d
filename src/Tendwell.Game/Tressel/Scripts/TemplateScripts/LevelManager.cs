using Tendwell.Engine;

namespace Tressel;

/// <summary>The pony's level lockers: every level is open from the start, so the listed lock overlays never show.</summary>
public class LevelManager : Component
{
    public List<SceneObject> listOfLockers = new();

    protected override void OnCreated()
    {
        foreach (var locker in listOfLockers) locker?.SetActive(false);
    }

    public bool isLevelUnlocked(int i) => true;
}
