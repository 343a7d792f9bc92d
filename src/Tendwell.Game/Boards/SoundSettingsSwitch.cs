using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>
/// A game's own sound button for its one-source board. It flips the app-wide switch (so the music manager, the
/// saved "SoundOn"/"MusicOn" and the board always agree), then the board and the "SoundOnOff" mark.
/// </summary>
public abstract class SoundSettingsSwitch<TBoard> : Component where TBoard : OneSourceBoard<TBoard>, IOneSourceBoardStatics<TBoard>
{
    protected override void OnStart() => InitialiseSoundSettings();

    /// <summary>With sound off at start the board is silenced and the mark shown; with sound on the scene stays as authored.</summary>
    public void InitialiseSoundSettings()
    {
        if (TBoard.SoundOn != 0) return;
        var board = OneSourceBoard<TBoard>.Instance;
        board?.TurnOffSound();
        board?.TurnOffMusic();
        AppSoundSwitch.ShowOffMark(Engine, true);
    }

    public void SoundOnOff()
    {
        FlipAppWide(Engine, confirmWithClick: true);
        Flipped(TBoard.SoundOn);
    }

    /// <summary>What the game's button does besides, once the switch has flipped to <paramref name="soundOn"/>.</summary>
    protected virtual void Flipped(int soundOn) { }

    /// <summary>
    /// Flips the app-wide switch and lets the board and the "SoundOnOff" mark follow; turning sound on may confirm
    /// with the board's click. A game's menu switch is this without the click.
    /// </summary>
    public static void FlipAppWide(GameEngine engine, bool confirmWithClick)
    {
        var on = AppSoundSwitch.Toggle(engine);
        TBoard.SoundOn = on;
        var board = OneSourceBoard<TBoard>.Instance;
        if (on == 1)
        {
            board?.TurnOnSound();
            board?.TurnOnMusic();
            if (confirmWithClick) board?.Play_ButtonClick();
        }
        else
        {
            board?.TurnOffMusic();
            board?.TurnOffSound();
        }
        AppSoundSwitch.ShowOffMark(engine, on == 0);
    }
}
