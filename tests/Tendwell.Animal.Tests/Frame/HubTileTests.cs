using Animal;
using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Tendwell.Game.Tests.Pets;

/// <summary>Hub tile 2 opens the pet care game with its board and music; Home leads back to the hub, where the board goes off.</summary>
public class HubTileTests
{
    [Fact]
    public void TileTwoOpensThePetCareGameAndHomeLeadsBackToTheHub()
    {
        var (engine, play) = GameTile.StartAtHub("petframe-tile", 2, e =>
        {
            for (var tool = 0; tool < ToolboxData.TOOL_TO_UNLOCK_GAME; tool++) e.Prefs.SetInt(ToolboxData.UnlockKey(2, tool), 1);
        });
        GameTile.TapTile(engine, play, 2);
        play.RunUntilScene(AnimalScenes.Home, 5f);
        play.Advance(1f);
        var board = engine.FindIncludingInactive(FrameWorld.Board)!;
        Assert.True(board.ActiveSelf);
        var music = board.Find(OneSourceBoardBuilder.MusicHolderName + "/gameplayMusic")!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);

        play.Tap("Canvas/MainMenu/StartButton");
        play.RunUntilScene(AnimalScenes.Select, 3f);
        play.Tap("Canvas/TopButtons/HomeButton");
        play.RunUntilScene(AnimalScenes.Home, 3f);
        GameTile.CloseAd(play);
        play.Tap("Canvas/MainMenu/HomeButton");
        play.RunUntilScene(AnimalScenes.Hub, 3f);
        Assert.False(board.ActiveSelf);
        // The fade cut short by the board going off leaves the music at its volume for the next visit.
        Assert.Equal(1f, music.Volume);
    }
}
