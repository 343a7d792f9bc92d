using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Dressup;

/// <summary>
/// The dress-up game's sound button: flips the app-wide switch with the board; its child 0 shows the state, and
/// turning sound off stops the music at once.
/// </summary>
public sealed class SoundSettings : SoundSettingsSwitch<SoundManager>
{
    public Sprite? SoundOn, SoundOff;

    protected override void OnStart()
    {
        base.OnStart();
        if (SoundManager.soundOn == 0) Show(false);
    }

    protected override void Flipped(int soundOn)
    {
        if (soundOn == 0) SoundManager.Instance?.Stop_GameplayMusic();
        Show(soundOn != 0);
    }

    private void Show(bool on)
    {
        if (SceneObject.Children.FirstOrDefault()?.GetComponent<Image>() is { } picture) picture.Sprite = on ? SoundOn : SoundOff;
    }
}
