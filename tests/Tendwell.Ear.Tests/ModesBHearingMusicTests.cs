using Ear;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The hearing test silences the ear sound board's own menu music, the one the ear's title screen switched on.</summary>
public class ModesBHearingMusicTests
{
    [Fact]
    public void TheEarBoardsMenuMusicIsSilentWhileATestSoundPlays()
    {
        var w = new EarLevelWorld();
        // The shell's kept objects stand before the ear game is entered, as when it is opened from the hub.
        w.Engine.Scenes.LoadImmediately("Test_EarStart");
        ShellObjects.EnsureKept(w.Engine);
        w.Play.Frame();
        w.Engine.Scenes.Load(EarMainScene.Name);
        w.Play.RunUntilScene(EarMainScene.Name, 2f);
        w.Play.Advance(0.5f);
        var board = SoundManager.Instance!;
        Assert.NotNull(board);
        var music = board.menuMusic!;
        Assert.Same(music, HearingTest.MenuMusic());

        var items = $"{EarLevelTools.IndexOf(EarLevelTools.HearingTool)},0,1";
        w.WithLevelFile(EarLevelWorld.LevelFile("2,1", items, 2)).Start(0);
        Assert.Same(board, SoundManager.Instance);
        var tool = w.Tool(EarLevelTools.HearingTool);
        var panel = tool.itemPanel!;
        EarMiniPlay.Open(w.Play, tool, panel);
        w.Play.Advance(2.6f);
        var test = panel.GetComponent<HearingTest>()!;
        Assert.True(test.gameStarted, "a test sound plays");
        Assert.Equal(0f, music.Volume);

        EarMiniPlay.Pick(w.Play, test.testingSoundIndex);
        Assert.Equal(1f, music.Volume);
    }
}
