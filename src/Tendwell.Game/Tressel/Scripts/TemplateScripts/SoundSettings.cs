using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Tressel;

/// <summary>
/// The pony's sound button: its child "SoundOnOff" (the crossed-out mark) shows while sound is off, its child
/// "Notes" while it is on. The flip goes through the app-wide switch, then the board follows and "SoundOn" is saved.
/// </summary>
public class SoundSettings : Component
{
    public const string MarkName = "SoundOnOff", NotesName = "Notes";

    protected override void OnStart() => InitialiseSoundSettings();

    public void InitialiseSoundSettings()
    {
        SoundManager.soundOn = MusicManager.soundOn;
        if (SoundManager.soundOn == 0) SoundManager.Instance?.Stop_GameplayMusic();
        Show();
    }

    public void SoundOnOff()
    {
        SoundSettingsSwitch<SoundManager>.FlipAppWide(Engine, confirmWithClick: true);
        Show();
        Prefs.SetInt(MusicManager.SoundOnKey, SoundManager.soundOn);
        Prefs.Save();
    }

    private void Show()
    {
        var off = SoundManager.soundOn == 0;
        if (SceneObject.Find(MarkName)?.GetComponent<Image>() is { } mark) mark.Enabled = off;
        SceneObject.Find(NotesName)?.SetActive(!off);
    }
}
