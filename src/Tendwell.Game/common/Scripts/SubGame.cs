using Tendwell.Engine;

/// <summary>A tile with its own lock, saved under the scene name it stands for (1 = locked).</summary>
public sealed class SubGame : Component
{
    public Text? playBtn;
    public SceneObject? lockIcon;
    public bool initLock;
    public string startScene = "";

    protected override void OnCreated() => SetLockStatus();

    public void SetLockStatus()
    {
        var locked = IsLocked();
        if (playBtn != null) playBtn.Content = locked ? "Locked" : "Play";
        lockIcon?.SetActive(locked);
    }

    public bool IsLocked() => initLock && Prefs.GetInt(startScene, 1) == 1;

    public void UnlockGame()
    {
        Prefs.SetInt(startScene, 0);
        Prefs.Save();
        SetLockStatus();
    }

    public void StartGame() { }
}
