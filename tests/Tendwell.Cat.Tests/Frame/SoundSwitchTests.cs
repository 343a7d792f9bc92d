using Cat;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.CatFrame;

/// <summary>
/// Both cat sound switches are the app-wide one: after any press, in any cat scene, the music manager, the saved
/// "SoundOn"/"MusicOn", the cat board and the off mark agree.
/// </summary>
public class SoundSwitchTests
{
    public static IEnumerable<object[]> ScenesAndSwitches() =>
        new[] { CatScenes.Main, CatScenes.HospitalSelect, CatScenes.MiniGameSelect, CatScenes.Level }
            .SelectMany(s => new[] { new object[] { s, "menu" }, new object[] { s, "settings" } });

    [Theory]
    [MemberData(nameof(ScenesAndSwitches))]
    public void EveryPressLeavesTheAppWideStateTheBoardAndTheMarkAgreeing(string scene, string which)
    {
        var w = new FrameWorld();
        if (scene != CatScenes.Main) { w.Engine.Scenes.Load(scene); w.Play.Advance(0.3f); }
        var settings = w.Engine.Scenes.Active!.AddRoot("CatSoundSettings").AddComponent<Cat.SoundSettings>();
        w.Play.Advance(0.1f);

        foreach (var expected in new[] { 0, 1, 0 })
        {
            if (which == "menu") w.Play.Tap(w.Engine.Find("SoundButton")!.Path);
            else settings.SoundOnOff();
            w.Play.Advance(0.1f);
            var state = (MusicManager.soundOn, MusicManager.musicOn, w.Engine.Prefs.GetInt("SoundOn", -1), w.Engine.Prefs.GetInt("MusicOn", -1), SoundManager.soundOn);
            Assert.Equal((expected, expected, expected, expected, expected), state);
            Assert.Equal(expected == 0, w.OffMarkShown);
            Assert.Equal(expected == 0, w.Source("bell").Mute);
            Assert.Equal(expected == 0, w.Source("gameplayMusic").Mute);
        }
    }

    [Fact]
    public void TheBoardFollowsTheAppWideStateWhenTheGameIsEnteredAgain()
    {
        var w = new FrameWorld(seed: p => p.SetInt("SoundOn", 0));
        // Off from the start: the mark shows, the board is silent and its click does not play.
        Assert.Equal(0, SoundManager.soundOn);
        Assert.True(w.OffMarkShown);
        w.Board.Play_ButtonClick();
        Assert.False(w.Source("buttonClick").IsPlaying);
        Assert.False(w.Source("gameplayMusic").IsPlaying);

        w.Play.Tap("Canvas/MainMenu/SoundButton");
        w.Play.Advance(0.1f);
        Assert.True(w.Source("gameplayMusic").IsPlaying);
        Assert.False(w.OffMarkShown);

        // The hub switches the board off; the hub's switch turns sound off; coming back the board follows it.
        w.Engine.Scenes.Load(CatScenes.Hub);
        w.Play.Advance(0.1f);
        Assert.False(w.Board.SceneObject.ActiveSelf);
        MusicManager.Instance!.ToggleSound();
        w.Engine.Scenes.Load(CatScenes.Main);
        w.Play.Advance(0.1f);
        Assert.Equal(0, SoundManager.soundOn);
        Assert.True(w.Source("successParticle").Mute);
        Assert.True(w.OffMarkShown);
    }

    [Fact]
    public void GameplayMusicNeverRestartsAndFadesAtItsStepPerFrame()
    {
        var w = new FrameWorld();
        var music = w.Source("gameplayMusic");
        Assert.True(music.IsPlaying);
        w.Play.Advance(0.5f);
        var at = music.Time;
        w.Board.Play_GameplayMusic();
        Assert.Equal(at, music.Time);

        w.Board.Stop_GameplayMusic();
        var frames = 0;
        for (; frames < 195; frames++) w.Play.Frame();
        Assert.True(music.IsPlaying, $"volume {music.Volume}");
        for (var i = 0; i < 10; i++) w.Play.Frame();
        Assert.False(music.IsPlaying);
        Assert.Equal(1f, music.Volume);
    }
}
