/*
 * Tests the sound board inside the running baby game and the progress bar in a small scene of its
 * own. The board tests start at the home screen, act through the board or the real menu buttons,
 * move time on by fixed amounts, and read either a source's playing state or the host's list of
 * clips started. That list only grows until it is cleared, so it is cleared just before each
 * stretch under test. The bar tests get their objects from Bar() and compare the fill with speed
 * multiplied by time.
 */
using Baby;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The baby's sound board (plays only while the sound is on, delayed plays, the sounds stopped at a scene change) and the progress bar.</summary>
public class BoardAndBarTests
{
    [Fact]
    public void The_board_plays_only_while_the_sound_is_on_and_restarts_only_where_asked()
    {
        var world = new BabyWorld();
        world.Reach(BabyScenes.Home);
        var board = world.Board;
        // Ties the list to the scene both ways: a listed sound without a source, or a source under
        // the board that is not listed, makes the counts differ.
        Assert.Equal(BabySoundList.All.Count, board.SceneObject.Descendants().Count(o => o.GetComponent<AudioSource>() != null));
        Assert.All(BabySoundList.All, s => Assert.NotNull(s.Get(board)?.Clip));

        board.Play_Sound(board.Bubble);
        Assert.True(board.Bubble!.IsPlaying);
        world.Host.ClipsPlayed.Clear();
        board.Play_Sound(board.Bubble); // playing: not restarted
        Assert.Empty(world.Host.ClipsPlayed);
        board.StopAndPlay_Sound(board.Bubble);
        Assert.Single(world.Host.ClipsPlayed);

        // Due at 0.5 s, but the sound goes off at 0.2 s. The check comes at 0.7 s, past the due
        // moment, so the switch must be read when the delay ends and not only at the call.
        board.Play_Sound(board.Chimes, 0.5f);
        world.Play.Advance(0.2f);
        world.Play.Tap("Canvas/MainMenu/ButtonSound"); // off during the wait
        world.Play.Advance(0.5f);
        Assert.False(board.Chimes!.IsPlaying);
        world.Host.ClipsPlayed.Clear();
        board.Play_Sound(board.Coins);
        board.Play_Sound(board.Towel, 0.1f);
        board.StopAndPlay_Sound(board.Teeth);
        board.StopAndPlay_Sound(board.Teeth, 0.1f);
        board.Play_ButtonClick();
        // Outlasts the 0.1 s delays above, so a delayed play that slipped through would be in the
        // list by now.
        world.Play.Advance(0.3f);
        Assert.Empty(world.Host.ClipsPlayed);
        board.Stop_Sound(board.Bubble);
        Assert.False(board.Bubble.IsPlaying);
        world.Play.Tap("Canvas/MainMenu/ButtonSound");
    }

    [Fact]
    public void The_music_fades_out_and_comes_back_at_full_volume_and_a_scene_change_stops_the_listed_sounds()
    {
        var world = new BabyWorld();
        world.Reach(BabyScenes.Home);
        var board = world.Board;
        var music = board.gameplayMusic!;
        Assert.True(music.IsPlaying);
        var volume = music.Volume;
        board.Stop_Music();
        world.Play.Advance(0.05f);
        // At least 0.05 must be gone after 0.05 s, which tells a fade already under way from one
        // that has yet to start.
        Assert.InRange(music.Volume, 0f, volume - 0.05f);
        world.Play.Advance(0.5f);
        Assert.False(music.IsPlaying);
        // The volume is put back once the music has stopped; otherwise the next Play_Music would
        // start silent.
        Assert.Equal(volume, music.Volume);
        board.Play_Music();
        Assert.True(music.IsPlaying);

        board.Play_Sound(board.Blender);
        board.listStopSoundOnExit.Add(board.Blender!); // as the blender's event does
        world.Play.Tap("Canvas/MainMenu/ButtonPlay");
        world.Play.Advance(0.1f);
        Assert.False(board.Blender!.IsPlaying);
        Assert.Empty(board.listStopSoundOnExit);
    }

    private static (ProgressBar Bar, Image Fill, PlayDriver Play) Bar()
    {
        var (host, engine) = GameStart.Engine();
        engine.Scenes.Register("BarScene", (scene, e) =>
        {
            var canvas = SceneKit.Canvas(scene);
            var fill = SceneKit.Picture(canvas, "Fill", e.Resources.LoadSprite(BabyArt.ProgressFill), default, new System.Numerics.Vector2(416, 44));
            fill.Type = ImageType.Filled;
            // Value is set to 0.7 here, yet the bar test expects a fill of 0 after the first
            // frame.
            canvas.AddComponent<ProgressBar>(b => { b.ProgressBarFill = fill; b.Value = 0.7f; });
        });
        engine.Scenes.LoadImmediately("BarScene");
        var play = new Tendwell.Engine.Headless.PlayDriver(engine, host);
        play.Frame();
        return (engine.FindComponent<ProgressBar>()!, engine.Find("Canvas/Fill")!.GetComponent<Image>()!, play);
    }

    [Fact]
    public void The_bar_starts_empty_takes_clamped_targets_and_moves_a_quarter_up_and_a_half_down_per_second()
    {
        var (bar, fill, play) = Bar();
        Assert.Equal(0f, fill.FillAmount);
        bar.SetProgress(1.4f, false);
        Assert.Equal(1f, fill.FillAmount);
        // Clamped to 0 and animated: from 1 at 0.5 per second the fill is 0.5 after 1 s and has
        // reached 0 by 2.05 s.
        bar.SetProgress(-0.2f, true);
        play.Advance(1f);
        Assert.Equal(0.5f, fill.FillAmount, 0.03f);
        play.Advance(1.05f);
        Assert.Equal(0f, fill.FillAmount);

        // Rising is slower: 0.25 per second for 2 s gives 0.5.
        bar.SetProgress(1f, true);
        play.Advance(2f);
        Assert.Equal(0.5f, fill.FillAmount, 0.03f);
        bar.SetProgress(0.25f, true); // a new target takes over from where the fill is
        Assert.Equal(0.5f, bar.LastValue, 0.03f);
        // Downwards again: 0.5 - 0.5 * 0.25 = 0.375. The remaining 0.125 needs another 0.25 s, so
        // the next full second must end exactly on the target without passing it.
        play.Advance(0.25f);
        Assert.Equal(0.375f, fill.FillAmount, 0.03f);
        play.Advance(1f);
        Assert.Equal(0.25f, fill.FillAmount);
    }
}
