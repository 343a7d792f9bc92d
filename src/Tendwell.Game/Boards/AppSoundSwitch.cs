using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>
/// The app-wide sound switch as the games' own sound buttons use it: through the music manager when the shell is
/// there, so its state and the saved "SoundOn"/"MusicOn" always agree; without the shell the same flip is done here.
/// </summary>
public static class AppSoundSwitch
{
    /// <summary>Flips the app-wide state and returns the new sound state (1 or 0).</summary>
    public static int Toggle(GameEngine engine)
    {
        if (MusicManager.Instance is { } music) return music.ToggleSound();
        var on = MusicManager.soundOn == 1 ? 0 : 1;
        MusicManager.soundOn = MusicManager.musicOn = on;
        engine.Prefs.SetInt(MusicManager.SoundOnKey, on);
        engine.Prefs.SetInt(MusicManager.MusicOnKey, on);
        engine.Prefs.Save();
        return on;
    }

    /// <summary>Shows the "sound is off" mark (the image of the scene object "SoundOnOff") or hides it; no mark, no change.</summary>
    public static void ShowOffMark(GameEngine engine, bool soundOff)
    {
        if (engine.Find(OffMarkName)?.GetComponent<Image>() is { } mark) mark.Enabled = soundOff;
    }

    public const string OffMarkName = "SoundOnOff";
}
