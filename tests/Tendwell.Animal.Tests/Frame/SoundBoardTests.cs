/*
 * Exercises the pet sound board by name and by source, its link to the stored sound switch, and
 * the fading of the gameplay music. Each test takes the board from a new FrameWorld and reads the
 * sources' playing, mute, time and volume states. Fades run on game time, so they progress only
 * while the clock is advanced.
 */
using Animal;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The pet board plays, stops and tests by name, follows the app-wide switch, and fades the music without losing its volume.</summary>
public class SoundBoardTests
{
    [Fact]
    public void NamesPlayTheirSourcesAndUnknownNamesDoNothing()
    {
        var w = new FrameWorld();
        var board = w.SoundBoard;
        Assert.Equal(31, AnimalSoundList.ByName.Count);
        Assert.All(AnimalSoundList.ByName, n => Assert.NotNull(n.Value(board)?.Clip));
        // The name Brush starts the ToothBrush source, so a sound's name need not match the name
        // of its field.
        board.PlaySound("Brush");
        Assert.True(board.IsPlaying("ToothBrush"));
        board.StopSound("ToothBrush");
        Assert.False(board.ToothBrush!.IsPlaying);
        board.PlaySound("NoSuchSound");
        board.StopSound("NoSuchSound");
        Assert.False(board.IsPlaying("NoSuchSound"));
        // Each tool has a sound of its own.
        var clips = AnimalSoundList.All.Select(s => s.Get(board)!.Clip).ToList();
        Assert.Equal(clips.Count, clips.Distinct().Count());
    }

    [Fact]
    public void WithTheSwitchOffNothingPlaysAndMuteUnmuteTwiceRestoresEverything()
    {
        var w = new FrameWorld();
        var board = w.SoundBoard;
        w.Play.Tap("Canvas/MainMenu/SoundButton");
        w.Play.Advance(0.1f);
        // The fallback of -1 tells a stored 0 apart from a key that was not written.
        Assert.Equal((0, 0), (SoundManager.soundOn, w.Engine.Prefs.GetInt("SoundOn", -1)));
        Assert.True(w.Engine.Find("Canvas/MainMenu/SoundButton/SoundOffMark")!.ActiveSelf);
        Assert.True(board.SuccessBigSound!.Mute);
        board.PlaySound("SuccessBig");
        board.Play_Sound(board.Ouch);
        board.Play_ButtonClick();
        // Playing by name, by source and through the click method are three separate ways in, and
        // the switch has to silence each of them.
        Assert.False(board.SuccessBigSound.IsPlaying || board.Ouch!.IsPlaying || board.buttonClick!.IsPlaying);

        w.Play.Tap("Canvas/MainMenu/SoundButton");
        w.Play.Advance(0.1f);
        Assert.Equal((1, 1), (SoundManager.soundOn, w.Engine.Prefs.GetInt("SoundOn", -1)));
        Assert.False(w.Engine.FindIncludingInactive("Canvas/MainMenu/SoundButton/SoundOffMark")!.ActiveSelf);
        Assert.False(board.SuccessBigSound.Mute);
    }

    [Fact]
    public void PlaySoundRestartsAndPlay_SoundLeavesAPlayingSourceOn()
    {
        var w = new FrameWorld();
        var board = w.SoundBoard;
        board.PlaySound("Shower");
        w.Play.Advance(0.5f);
        var before = board.ShowerSound!.Time;
        board.PlaySound("Shower");
        // A playback time lower than before shows that PlaySound began the sound again rather than
        // letting it run on.
        Assert.True(board.ShowerSound.Time < before);
        w.Play.Advance(0.2f);
        before = board.ShowerSound.Time;
        board.Play_Sound(board.ShowerSound);
        // Play_Sound on a source already playing must not rewind it, so the time may only stay or
        // grow.
        Assert.True(board.ShowerSound.IsPlaying && board.ShowerSound.Time >= before);
    }

    public static TheoryData<string> FadeEnds => new() { "to silence", "board switched off", "faded twice" };

    [Theory]
    [MemberData(nameof(FadeEnds))]
    public void TheMusicGetsItsVolumeBackHoweverItsFadeEnds(string how)
    {
        var w = new FrameWorld();
        var board = w.SoundBoard;
        var music = board.gameplayMusic!;
        // A volume set by the test shows that the fade gives back the value it found and not a
        // fixed one.
        music.Volume = 0.8f;
        Assert.True(music.IsPlaying);
        board.Stop_GameplayMusic();
        // The second fade begins when the volume has already dropped; taking that lower value as
        // the one to restore would leave the music quieter than 0.8.
        if (how == "faded twice") { w.Play.Advance(0.5f); board.Stop_GameplayMusic(); }
        w.Play.Advance(0.5f);
        Assert.True(music.Volume < 0.8f);
        // Switching the board off cuts the fade short, so the volume must come back without the
        // fade reaching its end.
        if (how == "board switched off") board.SceneObject.SetActive(false);
        else w.Play.Advance(4f);
        Assert.Equal(0.8f, music.Volume, 3);
        if (how != "board switched off") Assert.False(music.IsPlaying);
    }
}
