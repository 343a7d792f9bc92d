using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The tray game's animation events on the hospital board; without a hospital board the click and the music are the shell's.</summary>
public class AnimEvents : TrayAnimEvents
{
    protected override TrayGame Game => HospitalGame.Value;

    public override void PlayButtonClickSound(int playButtonSound)
    {
        if (SoundManager.Instance == null) MusicManager.Instance?.ClickSound();
        else base.PlayButtonClickSound(playButtonSound);
    }

    public override void PlaySound(string soundName)
    {
        if (SoundManager.Instance != null) base.PlaySound(soundName);
        else if (soundName == "ButtonClick") MusicManager.Instance?.ClickSound();
        else if (soundName == "Music") MusicManager.Instance?.PlayMusic();
    }
}
