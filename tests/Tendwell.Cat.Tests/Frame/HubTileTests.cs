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
        GameTile.TapTile(engine, play, 8);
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
