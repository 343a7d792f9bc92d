/*
 * Checks how a play script's text becomes settings and steps, and how those steps drive a headless
 * engine. Parsing gives back a script, or null with one error naming the file and, where there is
 * one, the line. The run test hands a parsed script to a driver over a TestEngine and looks at
 * what was done before a step failed. The load test reads a real path prepared by HostileFiles.
 */
using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Core;

public class PlayScriptTests
{
    /// <summary>
    /// Text without a step has no line to blame, so its error carries no number; the others count
    /// from 1. The bad seed and pref lines are followed by a good tap, so the setting is the only
    /// thing wrong.
    /// </summary>
    [Theory]
    [InlineData("", "road.play: no steps")]
    [InlineData("# only a comment\n", "road.play: no steps")]
    [InlineData("tap A\nwave A", "road.play:2: unknown verb 'wave'")]
    [InlineData("tap", "road.play:1: tap needs PATH")]
    [InlineData("tap A B", "road.play:1: tap needs PATH")]
    [InlineData("drag A", "road.play:1: drag needs PATH TO_PATH [TO_PATH...] [HOLD_SECONDS]")]
    [InlineData("rub A", "road.play:1: rub needs PATH [ON_PATH] SECONDS")]
    [InlineData("advance -1", "road.play:1: advance needs SECONDS")]
    [InlineData("advance NaN", "road.play:1: advance needs SECONDS")]
    [InlineData("until-scene Hub ever", "road.play:1: until-scene needs NAME [WITHIN_SECONDS]")]
    [InlineData("until-gone", "road.play:1: until-gone needs PATH [WITHIN_SECONDS]")]
    [InlineData("seed five\ntap A", "road.play:1: seed needs one whole number")]
    [InlineData("pref K 1.5\ntap A", "road.play:1: pref needs KEY and a whole number")]
    [InlineData("tap \"A B", "road.play:1: an unclosed quote")]
    public void A_broken_script_is_refused_naming_its_first_bad_line(string text, string error)
    {
        Assert.Null(PlayScript.Parse("road.play", text, out var why));
        Assert.Equal(error, why);
    }

    [Fact]
    public void A_script_reads_its_settings_steps_and_picture_names()
    {
        var script = PlayScript.Parse("road.play", """
            seed 7   # the random source
            pref tools_unlocked_3_0 1
            tap Canvas/MainMenu/PlayButton
            drag "Tray/Big tool" Injuries/Spot 0.5
            rub Spot 1
            advance 0.25
            shot treated
            """, out var error);

        Assert.True(script != null, error);
        Assert.Equal(7, script.Seed);
        Assert.Equal([("tools_unlocked_3_0", 1)], script.Prefs);
        // A shot name is the verb and the last part of the first path, with the space made an
        // underscore; drag's target and hold time leave no trace in it.
        Assert.Equal(["tap-PlayButton", "drag-Big_tool", "rub-Spot", "advance", "shot-treated"], script.Steps.Select(s => s.ShotName));
        Assert.Equal([3, 4, 5, 6, 7], script.Steps.Select(s => s.Line));
        Assert.Equal("drag \"Tray/Big tool\" Injuries/Spot 0.5", script.Steps[1].Text);
    }

    [Fact]
    public void A_step_that_cannot_be_done_names_the_line_and_the_steps_before_it_ran()
    {
        using var t = new TestEngine();
        t.Add("Button");
        var script = PlayScript.Parse("road.play", "advance 0.5\ntap Missing\nadvance 1", out _)!;
        var done = new List<int>();
        var play = new PlayDriver(t.Engine, t.Host);

        // A step is reported only once it has succeeded; otherwise 2 would be in the list too.
        var e = Assert.Throws<PlayFailedException>(() => script.Run(play, (n, _) => done.Add(n)));

        Assert.StartsWith("road.play:2: 'tap Missing': no active object 'Missing'", e.Message);
        Assert.Equal([1], done);
        // Only the first advance ran: had the run gone on past the failure, the clock would be
        // near 1.5.
        Assert.Equal(0.5f, play.Time, 0.02f);
    }

    [Theory]
    [InlineData("pipe", "not a regular file")]
    [InlineData("link to /dev/zero", "not a regular file")]
    [InlineData("50 MB", "larger than")]
    public async Task A_script_that_is_no_small_regular_file_is_refused_in_one_line_unread(string kind, string said)
    {
        var dir = Directory.CreateTempSubdirectory("tendwell-script-").FullName;
        var path = Path.Combine(dir, "road.play");
        Files.HostileFiles.Make(kind, path);

        // Opening a pipe that has no writer can block for good, so the load runs on another thread
        // and the time limit turns a hang into a failure.
        var (script, error) = await Task.Run(() => (PlayScript.Load(path, out var e), e)).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Null(script);
        Assert.Contains(said, error);
        Assert.DoesNotContain('\n', error!);
        Directory.Delete(dir, true);
    }
}
