using Cat;

namespace Tendwell.Game.Tests.CatFrame;

/// <summary>Hub tile 8 opens the cat game with its board and music; Home leads back to the hub, where the board goes off.</summary>
public class HubTileTests
{
    [Fact]
    public void TileEightOpensTheCatGameAndHomeLeadsBackToTheHub()
    {
        var (engine, play) = GameTile.StartAtHub("catframe-tile", 8, e =>
        {
            for (var tool = 0; tool < ToolboxData.TOOL_TO_UNLOCK_GAME; tool++) e.Prefs.SetInt(ToolboxData.UnlockKey(8, tool), 1);
        });
        // The tile sits below the fold: the child scrolls the hub up to it.
        for (var i = 0; i < 10 && play.ScreenPoint(play.Object("Game_8")).Y < 300; i++)
        {
            var handle = Enumerable.Range(0, 10).Select(n => "Game_" + n)
                .First(n => engine.Find(n) != null && play.ScreenPoint(play.Object(n)).Y is > 300 and < 900);
            var start = play.ScreenPoint(play.Object(handle));
            play.Drag(handle, start with { Y = start.Y + 250 }, 0.2f);
            play.Advance(1f);
        }
        play.Tap("Game_8");
        play.RunUntilScene(CatScenes.Main, 5f);
        play.Advance(1f);
        var board = engine.FindIncludingInactive("CatSoundManager")!;
        Assert.True(board.ActiveSelf);
        Assert.True(board.Find(Tendwell.Game.Boards.OneSourceBoardBuilder.MusicHolderName + "/gameplayMusic")!.GetComponent<Tendwell.Engine.AudioSource>()!.IsPlaying);

        play.Tap("Canvas/MainMenu/HomeButton");
        play.RunUntilScene(CatScenes.Hub, 3f);
        Assert.False(board.ActiveSelf);
    }
}
