/*
 * Drives the kept music switch through a headless ShellWorld and checks which game's sound board
 * is on, whether sound obeys the on/off switch, and how the music fades and stops. Tests mostly
 * call Started, which loads the splash that carries the kept objects and then the hub, and
 * afterwards load scenes or step frames of 1/60 s. MusicManager.Instance is static, so world.Music
 * reads whichever instance is current rather than one held by that world.
 */
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Shell;

public class MusicManagerTests
{
    /// <summary>
    /// Pairs scenes with board numbers by position, so both arrays must keep the same order.
    /// Ear_MainScene at position 2 expects board 3, and Animal_HomeScene at position 3 expects
    /// board 2. An entry scene added without a number here fails with an index out of range.
    /// </summary>
    public static TheoryData<string, int> EntryScenes()
    {
        var data = new TheoryData<string, int>();
        // Scene and the index of its board in the switch's field order.
        var boardOf = new[] { 0, 1, 3, 2, 4, 6, 5, 7, 9, 8 };
        for (var i = 0; i < ShellWorld.EntryScenes.Length; i++) data.Add(ShellWorld.EntryScenes[i], boardOf[i]);
        return data;
    }

    [Theory]
    [MemberData(nameof(EntryScenes))]
    public void An_entry_scene_switches_on_its_own_board_and_it_stays_on_inside_the_game(string scene, int board)
    {
        var world = new ShellWorld().Started();
        world.Load(scene);
        // The same inner scene follows in each row, so after Hospital_MainScene board 0 has to
        // stay on although an ear scene is now loaded.
        world.Load("Ear_CharacterSelect");

        var boards = world.Music.Boards().ToArray();
        for (var i = 0; i < boards.Length; i++) Assert.Equal(i == board, boards[i]!.ActiveSelf);
    }

    [Theory]
    [InlineData("Common_Splash")]
    [InlineData("MultiGame_10games")]
    [InlineData("MultiGame_5games")]
    public void A_shell_scene_switches_every_board_off_removes_a_transition_and_plays_the_music(string shell)
    {
        var world = new ShellWorld().Started();
        world.Load("Ear_MainScene");
        // Stopped by hand first, so that playing at the end shows the shell scene's load started
        // it again.
        world.Music.gameMusic!.Stop();
        var transition = new SceneObject("Transition");
        // Kept across loads, so an ordinary scene change would leave it alive and its end needs a
        // deliberate removal.
        world.Engine.Scenes.KeepAcrossLoads(world.Engine.Place(transition, null));

        world.Load(shell);

        Assert.All(world.Music.Boards(), b => Assert.False(b!.ActiveSelf));
        Assert.False(transition.IsAlive);
        Assert.True(world.Music.gameMusic.IsPlaying);
    }

    [Fact]
    public void The_switch_holds_across_a_restart_and_silences_every_sound_path()
    {
        var world = new ShellWorld().Started();
        Assert.Equal(0, world.Music.ToggleSound());
        var again = world.Restarted().Started();

        Assert.Equal(0, MusicManager.soundOn);
        // The default is 1, so reading 0 shows that the value was stored. The last check on
        // SoundOn uses default 0 for the same reason.
        Assert.Equal(0, again.Engine.Prefs.GetInt("MusicOn", 1));
        Assert.Empty(PlayEverySoundPath(again));

        Assert.Equal(1, again.Music.ToggleSound());
        var played = PlayEverySoundPath(again);
        Assert.Contains(ShellSounds.TileSelect, played);
        Assert.Contains(ShellSounds.Unlock, played);
        Assert.Contains(ShellSounds.Locked, played);
        Assert.Contains(ShellSounds.HubMusic, played);
        Assert.Equal(1, again.Restarted().Engine.Prefs.GetInt("SoundOn", 0));
    }

    private static List<string> PlayEverySoundPath(ShellWorld world)
    {
        // Thirty frames outlast the eleven-step fade, and the list is cleared only after them, so
        // sounds from start-up or from a toggle do not count.
        world.Step(30);
        world.Host.ClipsPlayed.Clear();
        world.Music.PlayMusic();
        world.Music.ClickSound();
        world.Music.PlayCannotEnterGame();
        world.Music.PlayUnlockGame();
        Hospital.SoundManager.PlaySound("CharacterSelected");
        Hospital.SoundManager.PlaySound("CharacterUnlockedSound");
        world.Step();
        return world.Host.ClipsPlayed.ToList();
    }

    [Fact]
    public void Sound_off_and_on_within_the_fade_leaves_the_music_playing()
    {
        var world = new ShellWorld().Started();
        var music = world.Music.gameMusic!;
        Assert.True(music.IsPlaying);

        world.Music.ToggleSound();
        world.Step(5);
        Assert.True(world.Music.IsMusicFading);
        world.Music.ToggleSound();
        world.Music.PlayMusic(); // the hub's sound button
        // Sixty frames run well past the eleventh step, where a fade left over from the first
        // toggle would have stopped the music.
        world.Step(60);

        Assert.True(music.IsPlaying);
        Assert.Equal(1f, music.Volume);
        Assert.False(music.Mute);
    }

    [Fact]
    public void Stopping_the_music_fades_it_out_in_ten_steps_and_stops_it_on_the_eleventh()
    {
        var world = new ShellWorld().Started();
        var music = world.Music.gameMusic!;
        // The first step happens inside the call: the volume is 0.9 before a frame has run. Nine
        // more frames bring it to 0 with the music still playing, and the next one stops it and
        // restores volume 1.
        world.Music.StopMusic();
        Assert.Equal(0.9f, music.Volume, 3);
        world.Step(9);
        Assert.Equal(0f, music.Volume);
        Assert.True(music.IsPlaying);
        world.Step();
        Assert.False(music.IsPlaying);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void Loading_the_scene_of_the_kept_objects_again_makes_no_copies()
    {
        var world = new ShellWorld().Started();
        var music = world.Music;
        var box = world.Toolbox;
        // Marks the first toolbox, so a replacement or a reset during the two further splash loads
        // would show.
        box.nextScene = "Ear_CharacterSelect";
        world.Load("Common_Splash");
        world.Load("Common_Splash");
        ShellObjects.EnsureKept(world.Engine);
        world.Step(2);

        Assert.Same(music, MusicManager.Instance);
        Assert.Same(box, ToolboxData.Instance);
        Assert.Single(world.Engine.FindComponents<MusicManager>(includeInactive: true));
        Assert.Single(world.Engine.FindComponents<ToolboxData>(includeInactive: true));
        Assert.Equal("Ear_CharacterSelect", box.nextScene);
        foreach (var name in ShellObjects.BoardNames)
            Assert.Single(world.Engine.Scenes.Persistent.Roots, r => r.Name == name);
    }

    [Fact]
    public void EnsureKept_builds_the_kept_objects_from_any_scene()
    {
        var world = new ShellWorld();
        world.Load("Ear_CharacterSelect");
        ShellObjects.EnsureKept(world.Engine);
        world.Step();
        Assert.NotNull(MusicManager.Instance);
        Assert.NotNull(ToolboxData.Instance);
        world.Load("Ear_MainScene");
        Assert.True(world.Music.earSoundManager!.ActiveSelf);
    }
}
