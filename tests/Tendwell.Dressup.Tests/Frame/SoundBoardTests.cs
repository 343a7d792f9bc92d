/*
 * Drives the dress-up game through simulated taps, keys and time, and checks that the sound switch
 * agrees everywhere it shows: the music source, the static SoundManager.soundOn, the stored
 * "SoundOn" preference and the button's picture. Each tap on the button is followed by one frame
 * before the result is read. The last test leaves sound aside and presses keys in the contest
 * scene.
 */
using Dressup;
using Tendwell.Engine;
using Tendwell.Game.Tests.ScreenChecks;

namespace Tendwell.Game.Tests.DressUpGame;

/// <summary>The dress-up board follows the app-wide switch: the music starts again from its beginning and stops at once.</summary>
public class SoundBoardTests
{
    private static SoundManager Board(GameEngine e) => e.FindIncludingInactive(SoundManager.ObjectName)!.GetComponent<SoundManager>()!;

    [Fact]
    public void TurningSoundOnRestartsTheMusicAndOffStopsItAtOnce()
    {
        var d = new DressupPlay();
        var board = Board(d.Engine);
        Assert.True(board.gameplayMusic!.IsPlaying);
        Assert.All(DressupSoundList.All, s => Assert.NotNull(s.Get(board)?.Clip));
        d.Play.Tap("Canvas/MainMenu/SoundButton");
        d.Play.Frame();
        Assert.False(board.gameplayMusic.IsPlaying);
        // The default of -1 tells a preference that was never written from a stored 0.
        Assert.Equal((0, 0), (SoundManager.soundOn, d.Engine.Prefs.GetInt("SoundOn", -1)));
        Assert.EndsWith("button_sound_off.svg", d.SpriteOf("Canvas/MainMenu/SoundButton/Picture"));
        board.Play_ChangeCloath();
        Assert.False(board.changeCloath!.IsPlaying);

        d.Play.Advance(1f);
        d.Play.Tap("Canvas/MainMenu/SoundButton");
        d.Play.Frame();
        Assert.True(board.gameplayMusic.IsPlaying && board.gameplayMusic.Time < 0.1f);
        Assert.EndsWith("button_sound_on.svg", d.SpriteOf("Canvas/MainMenu/SoundButton/Picture"));
        // Moves the music well past 0.1 s, so the check below passes only if the play call rewinds
        // it.
        d.Play.Advance(1f);
        board.Play_GameplayMusic();
        Assert.True(board.gameplayMusic.Time < 0.1f, "a play starts the music from its beginning");
    }

    [Fact]
    public void WithSoundOffAtEntryTheMusicStaysStillAndTheButtonSaysSo()
    {
        // Sets the preference through prepare instead of a tap, so the board has to pick it up on
        // entry.
        var d = new DressupPlay(prepare: e => e.Prefs.SetInt("SoundOn", 0));
        Assert.False(Board(d.Engine).gameplayMusic!.IsPlaying);
        Assert.EndsWith("button_sound_off.svg", d.SpriteOf("Canvas/MainMenu/SoundButton/Picture"));
    }

    [Fact]
    public void NoKeyButBackMovesTheGameOn()
    {
        var w = new ScreenWorld(DressupScenes.Contest);
        w.Host.PressKey("Space");
        w.Host.PressKey("Return");
        w.Play.Advance(6f);
        Assert.Equal(DressupScenes.Contest, w.Active);
        // The podium stands; a key press still leaves it to the next button.
        Assert.NotNull(w.Engine.Find("Canvas/NextButton"));
        // Pressed again now that the button exists, with 2.5 s for any scene change to show.
        w.Host.PressKey("Space");
        w.Play.Advance(2.5f);
        Assert.Equal(DressupScenes.Contest, w.Active);
    }
}
