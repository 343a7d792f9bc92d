/*
 * Tests the sound board that plays, stops and answers by key name through static calls. Those
 * calls go to Board.Instance, which is the hub's own board in the hub and the kept hospital board
 * once the hospital scene is loaded, so the loaded scene decides which sources are heard.
 * InHospital prepares the second case with a clip on every key. MusicManager.soundOn is the shared
 * switch that every board follows, and the tests change it through the music manager, the hospital
 * menu and the board itself.
 */
using Tendwell.Engine;
using Board = Hospital.SoundManager;

namespace Tendwell.Game.Tests.Shell;

/// <summary>
/// Keys are checked through the sources' playing state and volume, and through the host's list of
/// played clips.
/// </summary>
public class KeyedSoundBoardTests
{
    /// <summary>The app in the hospital game, every key of its board given a one-second test clip.</summary>
    private static (ShellWorld World, Board Board) InHospital()
    {
        var world = new ShellWorld().Started();
        world.Load("Hospital_MainScene");
        var board = Board.Instance!;
        // Confirms that the hospital load made the kept board the current one, before clips are
        // given to its sources.
        Assert.Same(world.Music.hospitalSoundManager, board.SceneObject);
        // 22050 samples at 22050 per second make one second of sound; without a clip a source
        // would have nothing to play.
        foreach (var key in Tendwell.Game.Boards.SoundKeys.All) key.Source(board)!.Clip = new AudioClip(key.Name, new float[22050], 22050);
        return (world, board);
    }

    [Fact]
    public void The_board_has_36_keys_each_with_its_own_source_and_names_match_exactly()
    {
        var (_, board) = InHospital();
        Assert.Equal(36, Tendwell.Game.Boards.SoundKeys.All.Length);
        // A source shared by two keys would let one sound cut off the other; it would also bring
        // the distinct count below 36.
        Assert.Equal(36, Tendwell.Game.Boards.SoundKeys.All.Select(k => k.Source(board)).Distinct().Count());
        foreach (var key in Tendwell.Game.Boards.SoundKeys.All)
        {
            Board.PlaySound(key.Name);
            // The source plays for every key, yet IsSoundPlaying says no for a key that does not
            // answer, so the two checks differ on purpose.
            Assert.True(key.Source(board)!.IsPlaying, key.Name);
            // The hospital's camera answers too: its tools ask whether the shutter still sounds.
            Assert.Equal(key.Answers || key.Name == "CameraSound", Board.IsSoundPlaying(key.Name));
        }
        // Names are case-sensitive: ButtonClick is a key, buttonclick is not, and an unknown name
        // gives null rather than an error.
        Assert.Null(Tendwell.Game.Boards.SoundKeys.Find("buttonclick"));
        Assert.False(Board.IsSoundPlaying("Unknown"));
    }

    [Fact]
    public void The_menu_music_starts_when_the_board_is_switched_on_for_the_hospital()
    {
        var world = new ShellWorld().Started();
        world.Load("Hospital_MainScene");
        // Nothing here asks for the music: loading the hospital scene is enough to start it.
        Assert.True(Board.Instance!.menuMusic!.IsPlaying);
    }

    [Fact]
    public void A_play_restarts_and_a_stop_fades_only_the_fading_keys()
    {
        var (world, board) = InHospital();
        Board.PlaySound("CharacterSelected");
        world.Step(20);
        Board.PlaySound("CharacterSelected");
        // Without a restart the position would be twenty steps into the clip.
        Assert.Equal(0f, board.characterSelected!.Time);

        Board.StopSound("CharacterSelected");
        Board.PlaySound("ButtonClick");
        Board.StopSound("ButtonClick");
        // An unknown name must pass without an exception.
        Board.StopSound("Unknown");
        world.Step(33);
        Assert.True(board.characterSelected.IsPlaying);
        // After 33 steps the sound is nearly silent but still playing; two more steps stop it.
        Assert.True(board.characterSelected.Volume < 0.05f);
        world.Step(2);
        Assert.False(board.characterSelected.IsPlaying);
        // The volume goes back to 1 after the fade, otherwise the next play would be silent.
        Assert.Equal(1f, board.characterSelected.Volume);
        Assert.Equal(1f, board.buttonClick!.Volume);
    }

    [Fact]
    public void With_sound_off_nothing_plays_fades_or_answers()
    {
        var (world, board) = InHospital();
        Board.PlaySound("LaserSound");
        world.Music.ToggleSound();

        // The laser was started before the switch, but with sound off the board answers no.
        Assert.False(Board.IsSoundPlaying("LaserSound"));
        Board.StopSound("LaserSound");
        world.Step(40);
        Assert.Equal(1f, board.laserSound!.Volume);
        // Empties the host's list, so the laser played earlier cannot hide a spray sound that
        // should not be there.
        world.Host.ClipsPlayed.Clear();
        Board.PlaySound("SpraySound");
        Assert.False(board.spraySound!.IsPlaying);
        Assert.Empty(world.Host.ClipsPlayed);
    }

    [Fact]
    public void The_toggle_swaps_the_hospital_menu_picture_and_in_the_hub_only_the_state()
    {
        // Not started yet: the stub level is registered first, and its build fills in picture when
        // the scene loads.
        var world = new ShellWorld();
        Image? picture = null;
        world.Engine.Scenes.Register("Hospital_Level", (scene, _) =>
        {
            var canvas = scene.AddRoot("Canvas", ui: true);
            var button = canvas.AddChild("SoundButton");
            picture = button.AddChild("Icon").AddComponent<Image>();
            canvas.AddComponent<Hospital.MenuManager>().soundButton = button;
        });
        world.Started();
        // The hospital scene is loaded first so that its board is the current one when the level's
        // menu uses it.
        world.Load("Hospital_MainScene");
        world.Load("Hospital_Level");
        var board = Board.Instance!;
        board.musicOffSprite = new Sprite(null, new(10, 10), name: "off");
        board.musicOnSprite = new Sprite(null, new(10, 10), name: "on");

        // The menu passes the toggle on, and the picture is found on the icon beneath its
        // soundButton.
        world.Engine.Find("Canvas")!.GetComponent<Hospital.MenuManager>()!.ToggleSound();
        Assert.Same(board.musicOffSprite, picture!.Sprite);
        Assert.Equal(0, MusicManager.soundOn);
        // Switching off mutes the sources, and the menu music is heard again after the second
        // toggle without a new request.
        Assert.True(board.buttonClick!.Mute);
        world.Engine.Find("Canvas")!.GetComponent<Hospital.MenuManager>()!.ToggleSound();
        Assert.Same(board.musicOnSprite, picture.Sprite);
        Assert.True(board.menuMusic!.IsPlaying);

        world.Load("MultiGame_10games");
        Board.ToggleSound();
        Assert.Equal(0, MusicManager.soundOn);
        // In the hub the toggle changes the shared state alone, so the picture keeps the sprite
        // from the last hospital toggle.
        Assert.Same(board.musicOnSprite, picture.Sprite);
    }

    [Fact]
    public void The_hub_tile_sounds_play_on_the_hub_board_while_the_kept_boards_are_off()
    {
        var world = new ShellWorld().Started();
        // The kept hospital board is inactive in the hub, so it cannot be the one that answers
        // below.
        Assert.False(world.Music.hospitalSoundManager!.ActiveSelf);
        world.Host.ClipsPlayed.Clear();
        Board.PlaySound("CharacterSelected");
        // Exactly one clip: the hub's board alone plays the tile sound.
        Assert.Equal(new[] { ShellSounds.TileSelect }, world.Host.ClipsPlayed);
        Assert.Equal("HubSoundManager", Board.Instance!.Name);
        // The hub board belongs to the hub scene and not to the kept objects, so it does not stay
        // on as the current board in a game.
        Assert.DoesNotContain(world.Engine.Scenes.Persistent.Roots, r => r.Name == "HubSoundManager");

        // The hub's own sound button goes through the switch, not the board: the tile sounds follow it.
        world.Music.ToggleSound();
        world.Host.ClipsPlayed.Clear();
        Board.PlaySound("CharacterSelected");
        Assert.Empty(world.Host.ClipsPlayed);
    }
}
